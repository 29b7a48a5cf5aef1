/*
 * Adds up experience gains into one text that follows the player's unit. ShowExpDisplay only
 * collects a gain and restarts the timer. CustomUpdate, which HealthBarSorter calls once Init has
 * registered the display, moves the collected gains into the total, writes it and places the text.
 * When the timer runs out or the unit is gone, the text hides and the total starts again from
 * zero.
 */
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>The experience text above the car. Gains in quick succession add up, and each makes it pulse.</summary>
public sealed class UIExpDisplay : Component, UIUnitBar
{
    /// <summary>Nearer than any health bar.</summary>
    private const float Depth = -100002;

    private PlayerUnit? _playerUnit;
    private int _totalExp;
    /// <summary>
    /// Gains since the last refresh that counted them: 5 and then 7 before one refresh raise the
    /// total by 12 with a single pulse.
    /// </summary>
    private int _accumulatedExpThisFrame;
    private float _displayTimer;

    public static UIExpDisplay Instance
    {
        get => Runtime.Current.Held<UIExpDisplay>()!;
        private set => Runtime.Current.Hold(value);
    }

    /// <summary>The text key, or else the format, of the gain.</summary>
    public string ExpText { get; init; } = "+{0} XP";
    public required SceneObject TextObject { get; init; }
    public required Label Text { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>Seconds that the text stays after the last gain.</summary>
    public float ShowExpTime { get; init; } = 1;

    public void Init(BattleUnit unit)
    {
        // A second pass would register the bar and subscribe the handler twice, while OnDestroy
        // removes each once.
        if (_playerUnit is not null)
        {
            Log.Error("Called Setup() on a bar that is already previously setup");
            return;
        }

        _playerUnit = (PlayerUnit)unit;
        HealthBarSorter.Instance.RegisterBar(this);
        LocalizationManager.Instance.OnLocalizationChanged += OnLocalizationChanged;
    }

    public void ShowExpDisplay(int exp)
    {
        _accumulatedExpThisFrame += exp;
        _displayTimer = ShowExpTime;
        TextObject.SetActive(true);
    }

    public void HideExpDisplay()
    {
        TextObject.SetActive(false);
        // Only the total is dropped; gains not yet counted wait for a later refresh.
        _totalExp = 0;
    }

    public bool CustomUpdate()
    {
        // Tested before the countdown, so with a positive ShowExpTime a new gain is drawn at least
        // once, even if the frame is longer than that time.
        if (_displayTimer <= 0 || !_playerUnit.IsAlive())
        {
            HideExpDisplay();
            return false;
        }

        _displayTimer -= Clock.DeltaTime;
        if (_accumulatedExpThisFrame != 0)
        {
            Animator.Play("exp_display_pulse", 0);
            _totalExp += _accumulatedExpThisFrame;
            _accumulatedExpThisFrame = 0;
            OnLocalizationChanged();
        }

        // Units without an ExpTransform carry the text at their own position.
        var anchor = _playerUnit.ExpTransform.OrNull() ?? _playerUnit.Transform;
        Transform.LocalPosition = PlayerHudManager.Instance.WorldPositionToUi(anchor.Position) with { Z = 0 };
        return true;
    }

    public float GetWorldZ() => Depth;

    protected override void OnCreate() =>
        Instance = SceneSingleton.Claim(Instance, this, "There are 2 or more UIExpDisplay in the scene");

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);
        HealthBarSorter.Instance.OrNull()?.UnregisterBar(this);
        // Removing a handler that was never added does nothing, so this also works when Init was
        // not called.
        LocalizationManager.Instance.OnLocalizationChanged -= OnLocalizationChanged;
    }

    private void OnLocalizationChanged() => Text.Text = LocalizationManager.Instance.Format(ExpText, _totalExp);
}
