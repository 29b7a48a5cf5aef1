/*
 * Turns tutorial scripts into pictures, one for each distinct pairing of text and hand within a
 * script. Battle tutorials begin from the title, home tutorials from a pupil's profile taken to
 * the lesson.
 */
using Velmora.Content.Tutorials;

namespace Playtest.Screens.Screenshots;

/// <summary>Every step of every tutorial that says or points at something new.</summary>
internal sealed class TutorialScreenshots : IScreenshotList
{
    public IEnumerable<Screenshot> Screenshots =>
        [
            .. TutorialsContent.AtBattleStart.SelectMany(script =>
                Of(script, script.Steps, game => game.Boot().TapTitle())
            ),
            .. TutorialsContent.AtHome.SelectMany(script =>
                Of(script, script.Steps, game => game.LoadPupil(script).GoToLesson(script))
            ),
        ];

    /// <summary>
    /// Steps are indexed before they are filtered, so a picture's number is the step's place in the
    /// script: if step 1 has neither text nor hand, the names go from 00 to 02.
    /// </summary>
    private static IEnumerable<Screenshot> Of(
        TutorialScript script,
        IEnumerable<StepScript> steps,
        Action<TestGame> begin
    ) =>
        steps
            .Index()
            .Where(step => step.Item.Text != "" || step.Item.Hand != "")
            .DistinctBy(step => (step.Item.Text, step.Item.Hand))
            .Select(step => new Screenshot(
                $"tutorial-{script.Id.Replace("Tutorial", "").ToLowerInvariant()}-{step.Index:00}",
                game =>
                {
                    begin(game);
                    // With no tutorial running the comparison with null is false, so play goes on
                    // until one has started and reached the step.
                    game.PlayTutorialUntil(() => game.RunningTutorial?.CurrentStep >= step.Index);
                    game.RunFor(2);
                }
            ));
}
