/*
 * Steps through a list of dialogue lines, typing out speech and animating portraits in and out.
 * Init stores the lines and starts OnNextButtonClicked, which the button calls again on each tap.
 * That method plays lines through DialogueSequence until a spoken one has finished, then returns
 * to wait for a tap; when no lines are left it closes the panel. Two flags decide what a tap
 * means: _isShowing while text is being typed, and _isInSequence while a line or the closing is
 * under way.
 */
using ProjectRuntime.Core;
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Animation;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;

/// <summary>Plays a conversation between two portraits. Spoken lines wait for a tap; entrances and exits do not.</summary>
public sealed class PnlDialogue : BasePanel
{
    public const string RestingState = "Default State";

    private const float PortraitDelay = 0.1f;

    /// <summary>
    /// TALK has no entry, since it is handled before the lookup. An action without an entry plays
    /// no animation.
    /// </summary>
    private static readonly Dictionary<DialogueAction, string> s_triggerMap = new()
    {
        [DialogueAction.ENTER_FROM_LEFT] = "enterfromleft",
        [DialogueAction.ENTER_FROM_RIGHT] = "enterfromright",
        [DialogueAction.EXIT_TO_LEFT] = "exittoleft",
        [DialogueAction.EXIT_TO_RIGHT] = "exittoright",
    };

    private IReadOnlyList<DialogueData> _lines = [];
    private AudioSourceContainer? _audioSrcContainer;
    /// <summary>
    /// The next line to play; it moves on before that line starts.
    /// </summary>
    private int _currTextIndex;
    /// <summary>
    /// True while characters are being typed. A tap clears it, which also ends the loop in
    /// ShowText.
    /// </summary>
    private bool _isShowing;
    /// <summary>
    /// Keeps a tap from starting a second run of the loop in OnNextButtonClicked while one is still
    /// awaiting.
    /// </summary>
    private bool _isInSequence;

    public required Animator DialogueBoxAnim { get; init; }
    public required Label DialogueTextTMP { get; init; }
    public required Button NextTextBtn { get; init; }

    /// <summary>Hints that a tap goes on; it is left as the template has it.</summary>
    public SceneObject? MoreTextIndicator { get; init; }

    /// <summary>Seconds between two typed characters.</summary>
    public float TextScrollSpeed { get; init; } = 0.03f;
    public Color NotTalkingColor { get; init; }
    public float ColorFadeDuration { get; init; } = 0.5f;

    public required Animator LeftNPCAnim { get; init; }
    public required Label LeftNPCName { get; init; }
    public required Image LeftNPCImage { get; init; }
    public required Animator RightNPCAnim { get; init; }
    public required Label RightNPCName { get; init; }
    public required Image RightNPCImage { get; init; }

    public static bool IsExitAnim(DialogueAction action) =>
        action is DialogueAction.EXIT_TO_LEFT or DialogueAction.EXIT_TO_RIGHT;

    public void Init(DDialogue data)
    {
        // A null list becomes an empty one, and the panel then goes straight to its closing
        // animation.
        _lines = data.GetDialogueSequences() ?? [];
        DialogueTextTMP.MaxVisibleCharacters = 0;
        LeftNPCImage.SetActive(false);
        RightNPCImage.SetActive(false);
        RunDialogue();
    }

    public void RunDialogue() => OnNextButtonClicked().Forget();

    public override void Close()
    {
        base.Close();
        StopVoice();
        // Drops the listener added in OnCreate, so taps on a closed panel start nothing.
        NextTextBtn.OnClick.RemoveAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DialogueTextTMP.Text = LeftNPCName.Text = RightNPCName.Text = "";
        NextTextBtn.OnClick.Add(RunDialogue);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Covers a panel that is destroyed without Close, whose voice would otherwise play on.
        StopVoice();
    }

    private async Task OnNextButtonClicked()
    {
        // This test must come before the one on _isInSequence, which is also true during typing
        // and would swallow the tap. The tap cuts the voice and reveals the whole line; going on
        // takes another tap.
        if (_isShowing)
        {
            _isShowing = false;
            StopVoice();
            DialogueTextTMP.MaxVisibleCharacters = int.MaxValue;
            return;
        }

        if (_isInSequence)
        {
            return;
        }

        _isInSequence = true;
        while (_currTextIndex < _lines.Count)
        {
            var line = _lines[_currTextIndex++];
            await DialogueSequence(line).WhileAlive(this).WhileAlive(BattleManager.Instance);
            // Entrances and exits fall through to the next line. For ENTER, ENTER, TALK, TALK, the
            // first run plays three lines and stops, and a tap plays the fourth.
            if (line.DialogueAction == DialogueAction.TALK)
            {
                _isInSequence = false;
                return;
            }
        }

        // _isInSequence stays true here, so taps during the closing animation do not start a
        // second close.
        await CloseWithAnimation();
    }

    private async Task DialogueSequence(DialogueData line)
    {
        var isLeft = line.Position == Position.LEFT;
        var (animator, name, portrait) = isLeft
            ? (LeftNPCAnim, LeftNPCName, LeftNPCImage)
            : (RightNPCAnim, RightNPCName, RightNPCImage);
        portrait.SetActive(true);
        name.Text = line.DisplayName;
        CommonUtil.UpdateSprite(portrait, line.IconPath);

        if (line.DialogueAction == DialogueAction.TALK)
        {
            // The speaker's portrait and name fade to white while the other side fades to
            // NotTalkingColor.
            FadeColor(isLeft ? Color.White : NotTalkingColor, LeftNPCImage, LeftNPCName);
            FadeColor(isLeft ? NotTalkingColor : Color.White, RightNPCImage, RightNPCName);
            // Typing starts after the voice has been obtained, so a slow load delays the text too.
            // Taps in that time are ignored, because _isShowing is still false.
            await PlayVoice(line.AudioPath).WhileAlive(this);
            await ShowText(line.Text);
        }
        else if (s_triggerMap.TryGetValue(line.DialogueAction, out var trigger))
        {
            await Wait.Seconds(PortraitDelay, DestroyToken);
            await PlayTriggered(animator, trigger);
            // An exit leaves its portrait hidden and an entrance leaves it visible; the line that
            // plays next on that side switches it on again.
            portrait.SetActive(!IsExitAnim(line.DialogueAction));
            animator.Play(RestingState, 1);
        }
    }

    private async Task ShowText(string text)
    {
        _isShowing = true;
        DialogueTextTMP.Text = text;
        // The whole text is set at once and uncovered by count, so 40 characters take at least 1.2
        // seconds at the default speed. After a tap the loop ends when its current wait does,
        // without lowering the count that the tap raised.
        for (var count = 1; count <= text.Length && _isShowing && BattleManager.Instance.IsAlive(); count++)
        {
            DialogueTextTMP.MaxVisibleCharacters = count;
            await Wait.Seconds(TextScrollSpeed, DestroyToken);
        }

        _isShowing = false;
    }

    private void FadeColor(Color target, params Graphic[] graphics)
    {
        foreach (var graphic in graphics)
        {
            // The fade starts from the present colour, so a graphic that is already at its target
            // does not flicker.
            var start = graphic.Color;
            Tween.To(start, target, ColorFadeDuration, color => graphic.Color = color).Ease(Ease.Linear);
        }
    }

    private async Task CloseWithAnimation()
    {
        DialogueTextTMP.Text = "";
        await PlayTriggered(DialogueBoxAnim, "close");
        Close();
    }

    private async Task PlayTriggered(Animator animator, string trigger)
    {
        // Taking the transition now keeps the finished state before it from ending the wait.
        animator.SetTrigger(trigger);
        animator.Advance(0);
        // A normalized time of 1 means the state has played through once. An animator that is gone
        // also ends the wait, so the caller is not left hanging.
        await Wait.Until(() => !animator.IsAlive() || animator.CurrentState.NormalizedTime >= 1, DestroyToken);
    }

    private async Task PlayVoice(string audioPath)
    {
        if (string.IsNullOrEmpty(audioPath))
        {
            return;
        }

        // Stops the previous line's voice before the new one loads, so that two do not overlap. A
        // line without a path has returned by then and stops nothing.
        StopVoice();
        _audioSrcContainer = await SoundManager.Instance.PlayVoiceAsync($"audio/id/runtime/sfx/{audioPath}.asset");
        _audioSrcContainer?.OnDespawn += OnVODespawn;
    }

    /// <summary>
    /// Leaves the field alone; OnVODespawn clears it when the container reports its despawn, which
    /// also covers a clip that ends by itself.
    /// </summary>
    private void StopVoice() => _audioSrcContainer?.Despawn();

    private void OnVODespawn(AudioSourceContainer container)
    {
        // Unsubscribing keeps a later despawn of the same container from calling back here. The
        // comparison below keeps the despawn of an older voice from clearing the field when it
        // already holds a newer one.
        container.OnDespawn -= OnVODespawn;
        if (container == _audioSrcContainer)
        {
            _audioSrcContainer = null;
        }
    }
}
