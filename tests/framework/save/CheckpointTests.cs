namespace Orvo.Tests.Framework;

/// <summary>What a checkpoint brings back, through the actions that scenes use.</summary>
public sealed class CheckpointTests
{
    private const string Scene = """
        - { name: Chapter, template: chapter, with: { scene: Test, savedSprites: [ui/lock, ui/lock-open], hints: [{ sources: [Lid], hintSteps: [[AHint1], [AHint2]] }] } }
        - { name: Store, components: [GlobalSaveManager] }
        - name: Root
          tag: Root
          children:
            - name: Director
              components:
                - StateMachine:
                    variables: { Word: "", At: { Vector3: [0, 0] }, Who: { Speaker: None }, Grade: { Texture: null } }
                    on: { EVT_Change: Changing, EVT_Changed: Resumed }
                    states:
                      Fresh:
                      Changing:
                        sequence: true
                        do:
                          - SetVariable: { variable: $Word, value: open }
                          - SetVariable: { variable: $At, value: [1, 2, 3] }
                          - SetVariable: { variable: $Who, value: Zuzu }
                          - SetVariable: { variable: $Grade, value: LUT/Dusk }
                          - CrossFadeLUT: { texture: $Grade }
                          - StartHint: { hintName: A, hintStepIdx: 1 }
                          - PlayMusic: { music: menu }
                          - SetActive: { on: [Hidden] }
                          - SetLocalizer: { localizer: Sign, textId: TextQuit }
                          - Call:
                              - { target: Lid, call: Play, with: Opening }
                              - { target: Lid, set: Sprite, to: ui/lock-open }
                              - { target: Sign, call: SetParent, with: [Hidden, false] }
                              - { target: "Sign:CanvasGroup", set: Alpha, to: 0.5 }
                          - Delay: { time: 2 }
                          - SaveProgression: { afterLoadingFsmEvent: EVT_Changed }
                      Resumed:
                - SaveUniqueID: { globalId: director }
            - name: Lid
              components:
                - SpriteRenderer: { sprite: ui/lock }
                - Animator: { states: { Shut: {}, Opening: { rotation: { 0: 0, 1: 90 } } } }
                - SaveUniqueID: { globalId: lid, saveSprite: true }
            - { name: Hidden, active: false, components: [SaveUniqueID: { globalId: hidden }] }
            - name: Sign
              rect: { size: [2, 1] }
              components: [TextLabel, Localizer, CanvasGroup, SaveUniqueID: { globalId: sign, saveParenting: true }]
        """;

    [Fact]
    public void AResumedChapterIsAsItWasSavedAndHearsTheStoredEvent()
    {
        var saves = new MemoryStore();
        using (var before = TestGame.With(Scene, new HeadlessHost { Saves = saves }))
        {
            before.Run(0.5);
            before.Find("Director").SendEvent("EVT_Change");
            before.RunUntil(() => before.Find("SaveIcon").IsActive);
            before.RunUntil(() => !before.Find("SaveIcon").IsActive);
        }

        using var game = TestGame.With("[]", new HeadlessHost { Saves = saves });
        game.Host.Content["scenes/Test.yaml"] = Scene;
        StateMachine.Globals.Set("Resuming", true);
        Scenes.Load("Test", LoadMode.Single);
        game.Step();
        game.RunUntil(() => game.StateOf("Director") == "Resumed");
        game.Step(2);

        var grade = Assets.Load<Texture>("LUT/Dusk");
        Assert.Equal<object?>(
            ["open", new Vector3(1, 2, 3), Speaker.Zuzu, grade],
            game.Get<StateMachine>("Director").Variables.All.Select(variable => variable.Boxed)
        );
        Assert.Same(grade, Assert.Single(LutController.Instance!.Filters, filter => filter.Enabled).Texture);
        Assert.Equal(1, HintController.Instance!.Data!.HintDefinitions[0].StepIdx);
        Assert.Equal(2, Audio.Playlists[0].Time, 0.1);
        Assert.Equal(90, game.Find("Lid").Transform.Rotation, 0.01);
        Assert.Equal("ui/lock-open", game.Get<SpriteRenderer>("Lid").Sprite?.Name);
        Assert.True(game.Find("Hidden/Sign").IsActive);
        Assert.Equal(("TextQuit", 0.5f), (game.Get<Localizer>("Sign").TextId, game.Get<CanvasGroup>("Sign").Alpha));
    }

    [Fact]
    public void TheSaveIconShowsOnlyOnceTheCheckpointIsStored()
    {
        var saves = new MemoryStore();
        using var game = TestGame.With(Scene, new HeadlessHost { Saves = saves });
        game.Run(0.5);
        saves.FailAtChange(0);
        CheckpointSaveManager.Instance!.Save("full disk", "");
        game.Run(0.5);
        game.Log.ExpectError("No space left");
        Assert.False(game.Find("SaveIcon").IsActive);

        saves.Before = null;
        CheckpointSaveManager.Instance!.Save("room again", "");
        Assert.False(game.Find("SaveIcon").IsActive);
        game.Step();
        Assert.True(game.Find("SaveIcon").IsActive);
    }

    [Theory]
    [InlineData(false, 1.0, 1f)]
    [InlineData(false, 1.3, 1f)]
    [InlineData(true, 2.25, 0.25f)]
    public void AnAnimationThatHasEndedIsStoredAtItsEnd(bool loops, double played, float stored)
    {
        using var game = TestGame.With(
            $"- {{ name: Lid, components: [Animator: {{ manual: true, play: {{ length: 1, loop: {(loops ? "true" : "false")}, rotation: [0, 9] }} }}] }}"
        );
        game.Get<Animator>("Lid").Advance(played);
        using var writer = new SaveWriter();

        new SaveRecord_Animator().Write(game.Get<Animator>("Lid"), writer);

        Assert.Equal(stored, BitConverter.ToSingle(writer.ToArray().AsSpan(^4)));
    }

    [Fact]
    public void APickableThatIsHeldIsSavedAtHomeAndCanBePickedAgain()
    {
        using var game = TestGame.With(
            """
            - template: interaction
            - { name: Saver, components: [CheckpointSaveManager: { enableMD5HashCheck: false }] }
            - name: Root
              tag: Root
              children:
                - name: Key
                  layer: Pickable
                  components: [BoxCollider2D, Pickable: { restorePosOnDrop: true }, SaveUniqueID: { globalId: key }]
            """
        );
        game.Pointer.MoveTo(Screen.Size / 2);
        game.Pointer.Press();
        game.Pointer.MoveTo(Screen.Size / 4);
        game.Run(0.2);
        Assert.True(InteractionController.Instance!.IsDragging);

        CheckpointSaveManager.Instance!.Save("", "");
        game.Run(5);
        CheckpointSaveManager.Instance.Load((isRestored, _) => Assert.True(isRestored));

        Assert.Equal(Vector2.Zero, game.Find("Key").Transform.PositionXY);
        Assert.True(game.Get<Collider2D>("Key").Enabled);
    }

    [Fact]
    public void WhatIsPickedAfterALoadComesInFrontOfWhatWasRestored()
    {
        const string Cards = """
            - template: interaction
            - { name: Saver, components: [CheckpointSaveManager: { enableMD5HashCheck: false }] }
            - name: Root
              tag: Root
              children:
                - { name: Ace, components: [SpriteRenderer, Pickable, SaveUniqueID: { globalId: ace }] }
                - { name: Two, components: [SpriteRenderer, Pickable, SaveUniqueID: { globalId: two }] }
            """;
        var saves = new MemoryStore();
        using (var before = TestGame.With(Cards, new HeadlessHost { Saves = saves }))
        {
            foreach (var card in new[] { "Ace", "Two", "Ace", "Two" })
                InteractionController.Instance!.MovePickableToFront(before.Get<Pickable>(card));
            CheckpointSaveManager.Instance!.Save("", "");
            before.Step(2);
        }

        using var game = TestGame.With(Cards, new HeadlessHost { Saves = saves });
        var (ace, two) = (game.Get<Pickable>("Ace"), game.Get<Pickable>("Two"));
        CheckpointSaveManager.Instance!.Load((isRestored, _) => Assert.True(isRestored));
        InteractionController.Instance!.MovePickableToFront(ace);

        Assert.True(ace.SortingOrder > two.SortingOrder);
        Assert.True(ace.Transform.Position.Z < two.Transform.Position.Z);
    }

    [Fact]
    public void TheFirstObjectKeepsASharedIdEvenWhenTheSecondIsDestroyed()
    {
        using var game = TestGame.With(
            """
            - name: Root
              tag: Root
              components: [CheckpointSaveManager]
              children:
                - { name: First, components: [SaveUniqueID: { globalId: twin }] }
                - { name: Second, components: [SaveUniqueID: { globalId: twin }] }
            """
        );
        game.Log.ExpectWarning("Key twin already inside uniqueIDDict!");

        game.Find("Second").Destroy();
        game.Step();

        Assert.Equal("First", SaveUniqueID.FindUniqueID("twin")?.SceneObject.Name);
    }

    [Fact]
    public void LoadingWithoutTheEventVariableIsReportedAndGoesOn()
    {
        using var game = TestGame.With(
            """
            - name: Root
              tag: Root
              components:
                - CheckpointSaveManager: { enableMD5HashCheck: false }
                - StateMachine:
                    states:
                      Trying:
                        sequence: true
                        do: [SaveProgression, Delay: { time: 0.1 }, LoadProgression: { successEvent: EVT_Loaded }]
                        on: { EVT_Loaded: Loaded }
                      Loaded:
            """
        );

        game.RunUntil(() => game.StateOf("CheckpointSaveManager") == "Loaded");
        game.Log.ExpectError("AfterLoadEvent");
    }
}
