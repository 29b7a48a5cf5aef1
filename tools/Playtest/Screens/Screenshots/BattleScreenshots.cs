/*
 * Stages the battle pictures, each as a name and a lambda that TryTake later runs on a fresh
 * TestGame. Most stages go through Enter, which loads a profile, starts a world and skips to a
 * wave; the victory pictures start from an untouched profile instead. A helper then fights,
 * pauses, loses or opens a panel, and stops the clock at the moment to be shown. The picture is
 * taken one step after the stage returns, so the last RunFor of a helper decides what is seen.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Platform;
using ZunRuntime.Application.Manager.Panel;

namespace Playtest.Screens.Screenshots;

/// <summary>Every map and boss in battle, and the panels that open over one.</summary>
internal sealed class BattleScreenshots : IScreenshotList
{
    /// <summary>
    /// WorldScreenshots gives two pictures for each of the worlds 1 to 5, ten in all.
    /// </summary>
    private const int MapThemes = 5;

    /// <summary>
    /// Each name becomes a file name and is matched by prefix for --only, so a repeated name would
    /// overwrite the earlier picture. Entries with HasText false are taken once, the others once
    /// for each chosen language.
    /// </summary>
    public IEnumerable<Screenshot> Screenshots =>
        [
            .. Enumerable.Range(1, MapThemes).SelectMany(WorldScreenshots),
            new("battle-night", game => Fight(Enter(game, wave: 3, world: 17), seconds: 6), HasText: false),
            new("battle-storm", game => Fight(Enter(game, wave: 3, world: 13), seconds: 6), HasText: false),
            new("battle-hud", game => Fight(Enter(game, wave: 3), seconds: 6)),
            new("battle-crosshair-left", game => DragToTheSide(Enter(game, wave: 3), across: -1)),
            new("battle-crosshair-right", game => DragToTheSide(Enter(game, wave: 3), across: 1)),
            new("battle-crosshair-top", game => DragToTheSide(Enter(game, wave: 3), across: 0, up: 1)),
            new("battle-boss-banner", game => Enter(game, wave: 5).RunFor(0.8f)),
            new("battle-pause", game => Pause(game)),
            new("battle-pause-world-6", game => Pause(game, world: 6, wave: 1)),
            new("battle-pause-settings", game => game.Tap(Pause(game).SettingsToggle)),
            new("battle-new-gear", game => WinFirstClear(game)),
            new("battle-victory", game => ShowVictory(game)),
            new("battle-victory-arriving", game => ShowVictory(game, seconds: 1.2f)),
            new("battle-defeat", game => Lose(game, wave: 4)),
            new("battle-defeat-first-wave", game => Lose(game, wave: 1)),
            new("battle-perks", game => Open<PnlPerkSelect>(game, panel => panel.Init(true, 2))),
            new("battle-perks-unlocked", ShowUnlockedPerks),
            new("battle-revive", game => Open<PnlRevive>(game, panel => panel.Init())),
            new("battle-ad-prompt", game => Open<PnlPromptAd>(game, PromptForGems)),
            new("battle-dialogue", game => Open<PnlDialogue>(game, Converse)),
        ];

    private static IEnumerable<Screenshot> WorldScreenshots(int world) =>
        [
            new($"battle-world-{world}", game => Fight(Enter(game, wave: 2, world), seconds: 5), HasText: false),
            new($"battle-world-{world}-boss", game => Fight(Enter(game, wave: 5, world), seconds: 7), HasText: false),
        ];

    /// <summary>
    /// Counts the entered world itself as completed, so a win here would not be a first clear. The
    /// battle has to be started before a wave can be skipped to. Returns the game so that calls can
    /// be chained.
    /// </summary>
    private static TestGame Enter(TestGame game, int wave, int world = 1)
    {
        game.LoadProfile(worldsCompleted: world).StartBattle($"WORLD_{world}");
        game.SkipToWave(wave);
        return game;
    }

    /// <summary>Lets the wave drive in, and then shoots at the nearest enemy on screen until just after something blows up.</summary>
    private static void Fight(TestGame game, float seconds)
    {
        // Caps the shooting, in seconds, for a fight in which nothing is destroyed.
        const float LongestBurst = 4;
        game.RunFor(seconds);
        // The touch is held and not released, so the gun is still firing when the picture is
        // taken.
        game.Press(new Vector2(Screen.Width * 0.8f, Screen.Height * 0.14f));
        // The kills are counted after the wave has driven in, so that only those made while
        // shooting can end the loop.
        var (kills, end) = (game.Battle.MonstersKilled, Clock.RealTime + LongestBurst);
        for (; Clock.RealTime < end; game.Step())
        {
            // The starting count is not updated, so this holds on every step after the first kill,
            // and the minimum keeps the earliest end. A kill at 1.0 s sets the end to 1.25 s; a
            // step at 1.1 s proposes 1.35 s and changes nothing.
            if (game.Battle.MonstersKilled > kills)
                end = float.Min(end, Clock.RealTime + 0.25f);
            // Distance is measured from the world's origin. With no enemy in view the aim stays
            // where it was.
            if (game.Enemies.Where(TestGame.IsInView).MinBy(enemy => enemy.Transform.Position.Length()) is { } target)
                game.AimAt(target.Transform.Position + Vector3.Up);
        }
    }

    /// <summary>
    /// Fires with the crosshair dragged as far to one side as it goes, a little above the middle, or as far up, under
    /// the bars across the top.
    /// </summary>
    private static void DragToTheSide(TestGame game, int across, float up = 0.05f)
    {
        game.RunFor(5);
        game.Press(new Vector2(Screen.Width / 2f, Screen.Height * 0.2f));
        // A drag of a whole screen width from the middle is twice the way to the edge, so the
        // crosshair is sure to reach its limit. On a 540 by 960 screen it starts at x 270 and is
        // dragged by 540, and the default rise of 0.05 is 48 pixels.
        game.Drag(new Vector2(across * Screen.Width, Screen.Height * up), frames: 10);
        game.RunFor(1);
    }

    /// <summary>
    /// Returns the open panel so that a stage can go on to tap a control in it, as the settings
    /// picture does. The half second after the panel arrives gives it time to open fully.
    /// </summary>
    private static PnlPause Pause(TestGame game, int world = 1, int wave = 3)
    {
        Enter(game, wave, world).RunFor(2);
        game.Tap(PlayerHudManager.Instance.PauseButton);
        var panel = game.AwaitPanel<PnlPause>();
        game.RunFor(0.5f);
        return panel;
    }

    /// <summary>
    /// Loads no profile, unlike Enter, so WORLD_1 is won for the first time and brings its unlock.
    /// </summary>
    private static PnlPostGame WinFirstClear(TestGame game)
    {
        game.StartBattle("WORLD_1");
        var panel = game.WinBattle();
        game.RunFor(2);
        return panel;
    }

    /// <param name="seconds">After the tap on the unlocked rig's OK; the rewards spring in one by one meanwhile.</param>
    private static void ShowVictory(TestGame game, float seconds = 3)
    {
        // The argument is evaluated first, so the battle is won and the unlock shown for two
        // seconds before OK is tapped. After that, 1.2 seconds catches the rewards arriving and 3
        // shows them in place.
        game.Tap(WinFirstClear(game).OkButton);
        game.RunFor(seconds);
    }

    private static void Lose(TestGame game, int wave)
    {
        Enter(game, wave).LoseBattle();
        game.RunFor(2);
    }

    /// <summary>
    /// Opens a panel directly over the first wave, without playing to the event that would bring it
    /// up; init fills it with its content.
    /// </summary>
    private static void Open<T>(TestGame game, Action<T> init)
        where T : BasePanel
    {
        Enter(game, wave: 1).Show(init);
        game.RunFor(3);
    }

    private static void ShowUnlockedPerks(TestGame game)
    {
        Enter(game, wave: 1);
        // This view is instantiated from its prefab under the HUD's canvas rather than opened
        // through Show, so it is filled by hand, with the first three perks of the table.
        var view = CommonUtil.InstantiatePrefab(nameof(PnlPerkUnlock), PlayerHudManager.Instance.CanvasRect);
        view.Require<PnlPerkUnlock>().Init([.. DPerk.GetAllData().Data.Take(3)]);
        game.RunFor(1.5f);
    }

    private static void PromptForGems(PnlPromptAd panel)
    {
        // Texts are looked up while the stage runs, after TryTake has set the language, so each
        // picture gets its own.
        var texts = LocalizationManager.Instance;
        var gem = DItemList.GetDataById("CURRENCY_GEM")!;
        panel.InitWithImage(texts[gem.Name], texts[gem.Description], "icons/items/gem.svg", "AD_GEMS", null, null);
    }

    /// <summary>A conversation is written in the player's language, as its lines are shown as they stand.</summary>
    private static readonly Dictionary<SystemLanguage, string> s_spokenLine = new()
    {
        [SystemLanguage.English] = "Raiders on our left. Keep your foot down!",
        [SystemLanguage.ChineseSimplified] = "左边有掠夺者，油门踩到底！",
        [SystemLanguage.ChineseTraditional] = "左邊有掠奪者，油門踩到底！",
    };

    private static void Converse(PnlDialogue panel)
    {
        var texts = LocalizationManager.Instance;
        var comet = new DialogueData
        {
            DisplayName = texts["LOC_CHAMPION_COMET"],
            IconPath = "icons/champions/comet.svg",
        };
        var viper = new DialogueData
        {
            DisplayName = texts["LOC_CHAMPION_VIPER"],
            IconPath = "icons/champions/viper.svg",
            Position = Position.RIGHT,
        };
        // Viper enters first and Comet then speaks, each step being a copy of its speaker with the
        // action added. A language without an entry in s_spokenLine throws here and fails the
        // shot, so a new screenshot language needs a line there too.
        panel.Init(
            new DDialogue
            {
                Data =
                [
                    viper with
                    {
                        DialogueAction = DialogueAction.ENTER_FROM_RIGHT,
                    },
                    comet with
                    {
                        DialogueAction = DialogueAction.TALK,
                        Text = s_spokenLine[SystemInfo.Current.Language],
                    },
                ],
            }
        );
    }
}
