/*
 * Checks how scene files load: which faults a bad one reports, how templates are filled in, and
 * how a pool declared in a scene hands out its objects. The fault tests go through FaultsOf, which
 * expects loading to fail, while the others keep the loaded game and look at its objects and at
 * the notes their Recorder components took.
 */
namespace Orvo.Tests.Engine;

public sealed class SceneFileTests
{
    [Fact]
    public void EveryFaultIsReportedWithItsPlace()
    {
        var faults = FaultsOf(
            """
            - name: Gate
              positon: [1, 2]
              components:
                - Hinge
                - CallbackProbe: { jornal: ., journal: Nowhere }
                - StateMachine:
                    states:
                      Shut:
                        do:
                          - Delay: { time: $Later }
                          - Call: { call: Swing }
                          - SendEvent
                        on: { EVT_Push: Ajar }
            - name: Post
              template: nothing
            """
        );

        // Places are line and column, both counted from 1 after the raw string loses its
        // indentation. Adding a line to the scene shifts the places of all faults below it.
        string[] expected =
        [
            "2:3: unknown key 'positon'",
            "4:7: there is no component 'Hinge'",
            "5:24: CallbackProbe has no field 'jornal'",
            "5:44: there is no object 'Nowhere'",
            "10:32: there is no variable 'Later'",
            "11:23: the target has no 'Swing'",
            "12:17: SendEvent needs 'event'",
            "13:29: there is no state 'Ajar'",
            "15:13: there is no template 'nothing'",
        ];
        // Only the start of a fault is compared, so its text may go on after the part given here.
        Assert.All(
            expected,
            fault => Assert.Contains(faults, line => line.StartsWith($"content/scenes/Test.yaml:{fault}"))
        );
        // The expected places all differ, so equal counts mean that nothing else was reported.
        Assert.Equal(expected.Length, faults.Count);
    }

    [Theory]
    [InlineData("- name: A\n  position: [1, 2\n- name: B")]
    [InlineData("- name: A\n\tposition: [1, 2]")]
    [InlineData("- name: A\n  position: *nowhere")]
    [InlineData("- name: A\n  name: B")]
    [InlineData("- name: A\n  template: ../project")]
    [InlineData("- name: A\n  components: [[Recorder]]")]
    public void BadSyntaxIsAFaultWithALine(string scene) =>
        Assert.Matches(@"^content/scenes/Test.yaml:[23]:\d+: ", Assert.Single(FaultsOf(scene)));

    [Fact]
    public void TemplatesTakeParametersAndOverridesAndKeepTheirReferencesInside()
    {
        var host = new HeadlessHost();
        // The template has to be in the host before the scene loads, because loading looks it up.
        host.Content["templates/lamp.yaml"] = """
            parameters: { word: plain, height: 1 }
            name: Lamp
            components:
              - StateMachine:
                  states: { Lit: { do: [Call: { target: Bulb, call: Note, with: a <word> lamp }] } }
            children:
              - { name: Bulb, position: [0, <height>], components: [Recorder] }
            """;
        using var game = TestGame.With(
            """
            - { name: Left, template: lamp }
            - name: Right
              template: lamp
              with: { word: tall, height: 3 }
              children: [{ name: Bulb, rotation: 45 }, { name: Moth }]
            """,
            host
        );

        // Both copies name their target Bulb, and each note must land in the bulb of its own copy.
        // Left gives no parameters and so gets the default word.
        Assert.Equal(["a plain lamp"], game.Get<Recorder>("Left/Bulb").Notes);
        Assert.Equal(["a tall lamp"], game.Get<Recorder>("Right/Bulb").Notes);
        var bulb = game.Find("Right/Bulb").Transform;
        // The override merges by name: Right's bulb keeps the height 3 from the parameter and
        // gains the rotation 45. With Moth added there are two children; a bulb added instead of
        // merged would make three.
        Assert.Equal((3, 45, 2), (bulb.Position.Y, bulb.Rotation, bulb.Parent!.Children.Length));
    }

    [Fact]
    public void APoolReusesItsObjectsAndWarnsAboutStrangers()
    {
        using var game = TestGame.With(
            """
            - name: Bank
              components:
                - Recorder
                - Pool: { name: Coins, template: { name: Coin, components: [CallbackProbe: { journal: Bank }] } }
            """
        );

        var coin = Pools.Take("Coins", new Vector3(1, 2, 0));
        Assert.Equal(["Coin create", "Coin enable"], game.Get<Recorder>("Bank").Notes);
        Pools.Return(coin);
        // The second return must only warn. If it stored the coin again, the two takes below would
        // hand out the same object twice.
        Pools.Return(coin);

        Assert.False(coin.IsActive);
        Assert.Equal(1, game.Log.ExpectWarning("not taken from a pool"));
        Assert.Same(coin, Pools.Take("Coins", Vector3.Zero));
        Assert.NotSame(coin, Pools.Take("Coins", Vector3.Zero));
    }

    /// <summary>
    /// Fails the test if the scene loads after all, or if another type of exception is thrown.
    /// </summary>
    private static IReadOnlyList<string> FaultsOf(string scene) =>
        Assert.Throws<ContentException>(() => TestGame.With(scene)).Faults;
}
