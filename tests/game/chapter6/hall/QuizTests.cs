/*
 * Checks a timed quiz in which a click on an answer or the end of a three-second clock decides the
 * outcome. Open builds the Show scene, opens one quiz by its zero-based index and lets a second
 * pass, so the tests start with the quiz on show. They then click at the homes of the answers or
 * just wait, and compare the events sent to Director with what is left on the stage.
 */
namespace Orvo.Tests.Game;

public sealed class QuizTests
{
    private const string Show = """
        - name: Quiz
          components:
            - QuizzController:
                { quizzAnswerPanels: [First, Second, Third], timings: [3, 3, 3], sequencer: Director, eventSuccess2: Right, eventFailed: Wrong,
                  interactionLayer: Hotspot, text: Seconds, questionBoxAnimator: Box, logo: Logo }
        - { name: Seconds, active: false, components: [TextLabel] }
        - { name: Verdicts, components: [StateMachine] }
        - name: Box
          components: &piece [Rigidbody2D: { type: Kinematic }, Animator: { states: { Shown: { on: { Hide: Hidden } }, Hidden: {} } }]
        - { name: Logo, components: *piece }
        - name: First
          active: false
          children: [{ name: Fish, template: hall/quiz-answer, with: { text: Chap06b_Fish } }]
        - name: Second
          active: false
          children:
            - { name: Heart, template: hall/quiz-answer, with: { text: Chap06b_Heart, home: [-3, 0], verdict: OnGoodAnswer2 } }
            - { name: Star, template: hall/quiz-answer, with: { text: Chap06b_Star, home: [3, 0] } }
        - { name: Third, active: false }
        """;

    [Fact]
    public void TheClockCountsDownToZeroAndFails()
    {
        using var game = Open(0, out var events);
        // One second after opening the label reads 3, then 2 and 1 at one-second intervals. The
        // failure may come only after the last of them, so the list is checked as empty on each
        // pass.
        foreach (var shown in "321")
        {
            Assert.Equal($"{shown}", game.Get<TextLabel>("Seconds").Text);
            Assert.Empty(events);
            game.Run(1);
        }

        Assert.Equal(["Wrong"], events);
        Assert.False(game.Find("Seconds").IsActive);
    }

    [Fact]
    public void TheThirdQuizHasNoClock()
    {
        using var game = Open(2, out var events);
        // The scene gives this quiz a timing of 3 as well, so seven seconds in all would be enough
        // for a clock to fail it.
        game.Run(6);
        Assert.Empty(events);
    }

    [Fact]
    public void TheRightAnswerClearsItsOwnQuizAndStopsTheClockEvenIfThatWasRestarted()
    {
        using var game = Open(1, out var events);
        // A second counter now runs on top of the one from opening. If the answer stopped just one
        // of them, Wrong would turn up during the six seconds below.
        game.Get<QuizzController>("Quiz").StartCounter();
        game.ClickAt(-3, 0);
        // The repeated click must not send Right a second time.
        game.ClickAt(-3, 0);
        Assert.False(game.Find("Star").IsActive);

        game.Run(6);
        Assert.Equal(["Right"], events);
        Assert.False(game.Find("Second").IsActive);
        // Fish belongs to the first quiz, whose panel is inactive, so IsActive would be false in
        // any case. Its own flag shows that the clearing did not reach it.
        Assert.True(game.Find("Fish").IsActiveSelf);
    }

    [Fact]
    public void AWrongAnswerThrowsItsOwnQuizAndTheSetAndFailsOnce()
    {
        using var game = Open(1, out var events);
        game.ClickAt(3, 0);
        // The right answer comes too late here: the quiz is already lost, so neither this click
        // nor the clock may add an event.
        game.ClickAt(-3, 0);
        game.Run(0.3);
        // The pieces start at y 0, so a height above 1 means they were thrown. Fish, from another
        // quiz, must stay kinematic.
        Assert.All(["Heart", "Star", "Box", "Logo"], piece => Assert.True(game.Find(piece).Transform.Position.Y > 1));
        Assert.True(game.Get<Rigidbody2D>("Fish").IsKinematic);

        game.Run(6);
        Assert.Equal(["Wrong"], events);
    }

    private static TestGame Open(int quiz, out List<string> events)
    {
        var game = PointerScene.Open(Show);
        game.Step();
        // Recording begins before the quiz opens, so events sent during the opening second are
        // caught too.
        events = game.RecordEvents("Director");
        game.Get<QuizzController>("Quiz").OpenQuizz(quiz);
        game.Run(1);
        return game;
    }
}
