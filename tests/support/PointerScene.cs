/*
 * Opens small test scenes around the interaction template and adds pointer gestures to TestGame.
 * The gestures build on one another: Point moves, PressAt points and presses, ClickAt presses and
 * lets go. Each runs frames after changing the input, so the game has seen it on return.
 */
using Orvo.Framework;

namespace Orvo.Tests.Support;

/// <summary>A scene on the shared interaction template, and gestures at points of its world.</summary>
public static class PointerScene
{
    /// <summary>
    /// The blank last line ends the text with a line break, so that the objects appended to it
    /// start on a line of their own.
    /// </summary>
    private const string Frame = """
        - name: Director
          components: [StateMachine: { variables: { Last: { SceneObject: null } }, states: { Idle: {} } }]
        - template: interaction

        """;

    public static InteractionController Controller => InteractionController.Instance!;

    /// <summary>The YAML goes on from the template's object, so it may begin by overriding its children.</summary>
    public static TestGame Open(string objects, bool byTouch = false) =>
        TestGame.With(Frame + objects, new HeadlessHost { Platform = byTouch ? SimulatedPlatform.Android : new() });

    extension(TestGame game)
    {
        public void Point(float x, float y, double seconds = 0.05)
        {
            // World units become pixels around the screen's centre, 100 to the unit: x = 1.5 lands
            // 150 pixels right of it.
            game.Pointer.MoveTo(Screen.Size / 2 + new Vector2(x, y) * 100);
            game.Run(seconds);
        }

        // The pointer stays down, so a drag is PressAt, then Point, then LetGo.
        public void PressAt(float x, float y)
        {
            game.Point(x, y);
            game.Pointer.Press();
            game.Step();
        }

        public void LetGo()
        {
            game.Pointer.Release();
            game.Step();
        }

        public void ClickAt(float x, float y)
        {
            game.PressAt(x, y);
            game.LetGo();
        }

        public void AssertAt(string path, float x, float y)
        {
            var position = game.Find(path).Transform.PositionXY;
            Assert.True(Vector2.Distance(position, new(x, y)) < 0.02f, $"{path} is at {position}, not at <{x}, {y}>.");
        }
    }
}
