namespace Orvo.Tests.Game;

/// <summary>The empty dungeon in its cabinet, with a few lines of YAML added to the room in which the hero starts.</summary>
internal sealed class DungeonRig : IDisposable
{
    public static readonly string[] RoomNames =
    [
        "Hut",
        "Green",
        "Pond",
        "Headland",
        "Wreck",
        "Moat",
        "Hall",
        "Cellar",
        "Gallery",
        "Throne",
    ];

    /// <param name="props">A list of objects for the room. Their hooks can call <c>Note</c> on <c>Director</c>.</param>
    /// <param name="hero">A list of components to lay over the hero's.</param>
    public DungeonRig(string props = "[]", int room = 6, string hero = "[]")
    {
        Game = TestGame.With(
            $$"""
            - template: interaction
            - template: speech/narrator
            - template: speech/dialogue-box
            - template: dungeon/cabinet
            - name: Director
              components: [Recorder, StateMachine: { variables: { NbMoneyClicks: 0 } }]
            - template: dungeon/world
              children:
                - name: Hero
                  components: {{hero}}
                - name: RoomManager
                  components:
                    - RoomManager: { enabled: true }
                    - StateMachine: { variables: { CurrentRoomId: {{room}} } }
                  children:
                    - name: {{RoomNames[room]}}
                      children:
                        - name: Props
                          children:
                            {{props.ReplaceLineEndings("\n" + new string(' ', 16))}}
            """
        );
        Game.Step(2);
        Events = Game.RecordEvents(RoomNames[room]);
        PutHero(0, -2);
    }

    public TestGame Game { get; }

    /// <summary>What the main state machine of the starting room has been sent since the start.</summary>
    public List<string> Events { get; }

    public RoomManager Rooms => RoomManager.Instance!;
    public RpgHero Hero => Game.Get<RpgHero>("Hero");
    public int Life => Game.VariableOf<int>("Hero", "Life").Value;
    public List<string> Notes => Game.Get<Recorder>("Director").Notes;

    /// <summary>A hook that adds a word to <see cref="Notes"/>.</summary>
    public static string Note(string word) => $"{{ target: Director, call: Note, with: [{word}] }}";

    /// <summary>Where an object is, from the middle of the hero's room.</summary>
    public Vector2 At(string path) => Game.Find(path).Transform.PositionXY - Rooms.CurrentRoom!.Transform.PositionXY;

    public void AssertAt(string path, float x, float y) =>
        Assert.True(Vector2.Distance(At(path), new(x, y)) < 0.01f, $"{path} is at {At(path)}");

    public void Put(string path, float x, float y)
    {
        Game.Find(path).Transform.PositionXY = Rooms.CurrentRoom!.Transform.PositionXY + new Vector2(x, y);
        Game.Step(3);
    }

    public void PutHero(float x, float y) => Put("Hero", x, y);

    public float ScaleOf(string path) => Game.Find($"{path}/Body").Transform.LocalScale.X;

    /// <summary>Uses the tool that gives a size, and waits until it is back.</summary>
    public void Resize(string path, ModifiableObject.ModifierState size)
    {
        var target = Game.Get<ModifiableObject>(path);
        if (size == ModifiableObject.ModifierState.Shrinked)
            target.Shrink();
        else if (size == ModifiableObject.ModifierState.Enlarged)
            target.Enlarge();
        Game.Run(1);
    }

    /// <summary>Makes the room jump, and waits until everything has landed.</summary>
    public void Thump()
    {
        Rooms.JumpCurrentRoomObjects();
        Game.Run(1);
    }

    public void Dispose() => Game.Dispose();
}
