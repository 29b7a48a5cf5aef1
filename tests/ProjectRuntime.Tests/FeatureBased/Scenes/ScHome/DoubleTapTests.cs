/*
 * Taps a button twice at one point with no frame in between, for several buttons in turn, and
 * checks that a single panel opens.
 */
using Velmora.Engine.Input;
using Velmora.Engine.Ui;
using LandingTab = ProjectRuntime.FeatureBased.Scenes.ScHome.UI.PnlFooterMenu.LandingTab;

namespace ProjectRuntime.Tests.FeatureBased.Scenes.ScHome;

public class DoubleTapTests
{
    [Fact]
    public void Two_taps_before_a_popup_covers_its_button_open_it_once()
    {
        using var game = new TestGame().GoHomeUnlocked();
        OpenAndClose(game.Home.QuestButton);
        OpenAndClose(game.Home.IdleRewardsButton);
        game.OpenTab(LandingTab.Equip);
        OpenAndClose(game.GearIcon("WEAPON_ROCKET").Button);
        OpenAndClose(game.Garage.PnlGear.MergeGearButton);
        OpenAndClose(game.Garage.PnlGear.MergeGearButton);

        void OpenAndClose(Button button)
        {
            // Taken before the first press, as the popup may cover the button afterwards.
            var point = TestEngine.ScreenPointOf(button);
            for (var tap = 0; tap < 2; tap++)
            {
                PointerInput.Press(point);
                PointerInput.Release(point);
            }
            game.RunFor(1);
            Assert.Equal(1, PanelManager.Instance.Count);
            // The panels must be closed and gone before the next button is tried, or they would
            // block it and spoil the count.
            game.Await(PanelManager.Instance.CloseAllPanels());
            game.RunFor(0.5f);
        }
    }
}
