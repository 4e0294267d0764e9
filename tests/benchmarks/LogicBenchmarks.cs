/*
 * Builds a scene from YAML for each of four loads, brings it to the state to be measured, then
 * hands one action on it to Figure.Of, whose Print sets the result beside a goal. Whatever happens
 * before that call stays out of the figure. Each method opens its own game and disposes of it on
 * leaving, so the groups can be run alone or in another order.
 */
namespace Orvo.Benchmarks;

/// <summary>What frames cost apart from drawing, on the headless host.</summary>
internal static class LogicBenchmarks
{
    public static void IdleScene()
    {
        // The long delay keeps the machines in Waiting, so the step measures waiting and not
        // transitions.
        const string Machine = "StateMachine: { states: { Waiting: { do: [Delay: { time: 100000 }] } } }";
        using var game = TestGame.With(
            "- { name: Camera, components: [Camera] }\n"
                + Yaml.Repeat(
                    2000,
                    i =>
                        $"- {{ name: Thing{i}, components: [SpriteRenderer: {{ sprite: ui/lock }}, {(i < 200 ? Machine : "")}] }}"
                )
        );
        // The machines sit on things 0 to 199 and the tweens on the last 200 roots, so no object
        // carries both. Looping keeps the tweens from ending while they are measured.
        foreach (var thing in Scenes.Active.Roots.TakeLast(200))
            thing.Transform.MoveTo(Vector2.One, 1).Looping(backAndForth: true);

        Figure.Of(() => game.Step()).Print("2,000 sprites, 200 state machines, 200 tweens: a step", "0.3 ms, 0 bytes");
    }

    public static void Bodies()
    {
        string Wall(string position, string size) =>
            $"- {{ name: Wall, position: {position}, components: [BoxCollider2D: {{ size: {size} }}] }}\n";
        // Twenty to a row, 0.6 apart: 0 lies at (-5.7, -2.7) and 199 at (5.7, 2.7), within the
        // walls' inner faces at 6.5 and 3.5 from the centre. Balls and zones share the grid, so a
        // ball starts inside a trigger.
        string Grid(int i) => $"position: [{i % 20 * 0.6 - 5.7}, {i / 20 * 0.6 - 2.7}]";

        using var game = TestGame.With(
            "- { name: Rules, components: [PhysicsSettings: { gravity: [0, 0] }] }\n"
                + Wall("[0, -4]", "[15, 1]")
                + Wall("[0, 4]", "[15, 1]")
                + Wall("[-7, 0]", "[1, 9]")
                + Wall("[7, 0]", "[1, 9]")
                + Yaml.Repeat(
                    200,
                    i =>
                        $"- {{ name: Ball{i}, {Grid(i)}, components: [Rigidbody2D, CircleCollider2D: {{ radius: 0.12, bounciness: 1, friction: 0 }}] }}"
                )
                + Yaml.Repeat(
                    200,
                    i =>
                        $"- {{ name: Zone{i}, {Grid(i)}, components: [BoxCollider2D: {{ size: 0.4, isTrigger: true }}] }}"
                )
        );
        var balls = Scenes.FindAll<Rigidbody2D>();
        // Only the direction lasts, since Step sets the speed to 2.
        balls.ForEach(ball => ball.Velocity = Chance.InsideUnitCircle);

        Figure.Of(Step).Print("200 moving bodies and 200 triggers: a step", "1 ms");

        void Step()
        {
            // Sleeping bodies would cost next to nothing.
            foreach (var ball in balls)
                ball.Velocity = ball.Velocity.Normalized * 2;
            // A frame as long as the fixed step lets physics advance with it.
            game.Step(frameTime: Time.FixedDelta);
        }
    }

    public static void Checkpoint()
    {
        using var game = TestGame.With(
            "- { name: Chapter, template: chapter, with: { scene: Test, hints: [] } }\n"
                + "- { name: Store, components: [GlobalSaveManager] }\n"
                + "- name: Root\n  tag: Root\n  children:\n"
                + Yaml.Repeat(
                    500,
                    i =>
                        $"  - {{ name: Thing{i}, components: [SpriteRenderer, BoxCollider2D, Hotspot, SaveUniqueID: {{ globalId: thing{i} }}] }}"
                )
        );
        game.Run(1);

        Figure
            .Of(() => CheckpointSaveManager.Instance!.Save("", ""))
            .Print("Collecting a checkpoint of 500 marked objects", "2 ms");
    }

    public static void Dragging()
    {
        using var game = PointerScene.Open(
            """
            - { name: Key, layer: Pickable, components: [SpriteRenderer: { sprite: ui/lock }, BoxCollider2D, Pickable] }
            - { name: Lock, layer: Hotspot, position: [0, 0.7], components: [BoxCollider2D: { size: 4 }, Hotspot] }
            """
        );
        game.PressAt(0, 0);
        // Without a drag the frames would still give a figure, but of something else.
        if (!game.Get<Pickable>("Key").IsDragged)
            throw new InvalidOperationException("The key was not picked up.");

        Figure.Of(Step).Print("A frame of dragging over a hotspot", "0 bytes");

        void Step()
        {
            // The angle follows the frame number, so the pointer keeps moving, on a circle of 100
            // about the screen's centre.
            game.Pointer.MoveTo(Screen.Size / 2 + Maths.Direction(Time.Frame) * 100);
            game.Step();
        }
    }
}
