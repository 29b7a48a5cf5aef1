/*
 * Moves the battle's cameras: shakes, zoom, the confining box, and pans to and from the boss or a
 * dialogue. A pan works through priorities: PanCameraBossMode lifts the boss camera above the
 * player camera, and PanBackFrom drops a camera to 0 again. Pans to the boss and back from a
 * dialogue hold the battle under PauseType.CameraPan, and PanBackFrom is what lifts that pause, so
 * PanCameraToBoss has to be followed by PanCameraToPlayer. PanCameraForDialogue also sets
 * _hasSeenDialogue, which later shortens the pause after a won wave.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Panel;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    /// <summary>
    /// Used only when no dialogue was played; after one, the camera pans back without a hold.
    /// </summary>
    private const float DialoguePanHoldSeconds = 2;
    private const float WaveEndSeconds = 0.5f;
    private const float WaveEndSecondsAfterDialogue = 0.1f;

    private bool _stopCameraZoom;
    private bool _hasSeenDialogue;

    public event Action? OnCameraPanToPlayerAfterStartDialogue;

    public required VirtualCamera PlayerCamera { get; init; }
    public required VirtualCamera BossCamera { get; init; }
    public required VirtualCamera DialogueBlurpCamera { get; init; }
    public required CameraDirector CameraBrain { get; init; }

    /// <summary>
    /// Created on first use, because it needs the two cameras, which are set by the object
    /// initializer after field initializers have run.
    /// </summary>
    private CameraShakes Shakes => field ??= new(PlayerCamera, BossCamera);

    /// <summary>Names of the dialogues that open and close a wave. No wave of the campaign has any.</summary>
    public Dictionary<Dialogue, string> DialogueAddresses { get; init; } = [];

    /// <summary>The pause after a won wave, which is shorter when the player has just read a dialogue.</summary>
    private float WaveEndDelay => _hasSeenDialogue ? WaveEndSecondsAfterDialogue : WaveEndSeconds;

    public void SetRendererDataByWorld() => Camera.Main?.UseRendererOfWorld(CurrentWorldData.RendererDataIndex);

    /// <summary>Adds a shake. The caller checks the player's camera-shake setting.</summary>
    public Task ShakeCamera(float intensity, float duration) => Shakes.Add(intensity, duration, DestroyToken);

    /// <summary>Fits the box that confines the player camera, so that it never shows much beyond the playable area.</summary>
    public void UpdateCameraColliderBounds()
    {
        if (Camera.Main is { } camera && WorldManager.Instance.IsAlive() && PlayerCamera.Confiner is { } confiner)
        {
            var allowed = CameraConfinement.AllowedPositions(camera, WorldManager.Instance);
            // The allowed area is in world space while the box's center is local to its transform,
            // hence the conversion.
            confiner.Center = confiner.Transform.InverseTransformPoint(allowed.Center);
            confiner.Size = allowed.Size;
        }
    }

    public Task PanCameraBossMode()
    {
        // One above the player camera is enough to win: a player priority of 10 gives 11.
        BossCamera.Priority = PlayerCamera.Priority + 1;
        return WaitForBlend();
    }

    /// <summary>Leaves the battle paused until <see cref="PanCameraToPlayer"/>.</summary>
    public Task PanCameraToBoss()
    {
        PauseGame(PauseType.CameraPan);
        // The pause has just set the time scale to 0, so the blend would stand still unless the
        // director ignores that scale.
        CameraBrain.IgnoreTimeScale = true;
        Player.DisableMovement(CameraBrain.BlendTime, ignoreTimeScale: true).Forget();
        return PanCameraBossMode();
    }

    public Task PanCameraToPlayer(float waitDuration)
    {
        // The lock covers the hold and the blend together: holding 1 second with a 2 second blend
        // locks movement for 3.
        Player.DisableMovement(waitDuration + CameraBrain.BlendTime, ignoreTimeScale: true).Forget();
        return PanBackFrom(BossCamera, waitDuration);
    }

    public async Task PanCameraForDialogue(Dialogue dialogue)
    {
        var profile = UserSaveDataManager.Instance;
        var worldNumber = DWorld.GetWorldNumberById(WorldId);
        var address = DialogueAddresses.GetValueOrDefault(dialogue, "");
        // A dialogue counts only if the wave has an address for it and the profile has not
        // recorded it as read for this world and wave.
        _hasSeenDialogue = address != "" && !profile.HasReadDialogue(worldNumber, CurrentWave, dialogue);
        if (_hasSeenDialogue)
        {
            await PlayDialogue(address).WhileAlive(this);
        }

        // Raised whether or not a dialogue was played, and before the camera starts back.
        OnCameraPanToPlayerAfterStartDialogue?.Invoke();
        if (dialogue != Dialogue.END)
        {
            PauseGame(PauseType.CameraPan);
            await PanBackFrom(DialogueBlurpCamera, _hasSeenDialogue ? 0 : DialoguePanHoldSeconds);
        }

        if (_hasSeenDialogue)
        {
            // Recorded last, so a battle destroyed during the pan back leaves the dialogue unread.
            profile.SetUserDialogueProgressCompleted(worldNumber, CurrentWave, dialogue);
        }
    }

    public async Task CameraZoomOut(float minValue, float maxValue, float duration)
    {
        _stopCameraZoom = false;
        // Setting _stopCameraZoom ends the zoom where it stands. A duration of 0 or less skips the
        // loop, so the division never sees it.
        for (float elapsed = 0; elapsed < duration && !_stopCameraZoom; elapsed += Clock.DeltaTime)
        {
            PlayerCamera.Distance = Scalar.Lerp(minValue, maxValue, elapsed / duration);
            await Wait.NextFrame(DestroyToken);
        }
    }

    private static async Task PlayDialogue(string address)
    {
        if (ResourceLoader.Load<DDialogue>($"data/dialogue/{address}.asset") is not { } lines)
        {
            return;
        }

        var panel = await PanelManager.Instance.ShowAsync<PnlDialogue>(panel => panel.Init(lines));
        await panel.WaitWhilePanelIsAlive();
        // Unloaded only after the panel has closed, since the panel shows these lines.
        ResourceLoader.Unload(lines);
    }

    private async Task PanBackFrom(VirtualCamera camera, float holdSeconds)
    {
        // The waits here use unscaled time, because the pans run while the time scale is 0 and a
        // scaled wait would not advance. The pause is lifted after the blend, so play resumes with
        // the camera already in place.
        await Wait.UnscaledSeconds(holdSeconds, DestroyToken);
        camera.Priority = 0;
        await WaitForBlend();
        CameraBrain.IgnoreTimeScale = false;
        ResumeGame(PauseType.CameraPan);
    }

    private async Task WaitForBlend() => await Wait.UnscaledSeconds(CameraBrain.BlendTime, DestroyToken);
}
