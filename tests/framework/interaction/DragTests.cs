/*
 * Plays whole drag gestures, by mouse or finger, against small YAML scenes and checks what the
 * Pickable, its Hotspot and the controller do. A test opens a scene, starts recording the events
 * sent to the Director, then presses, points and lets go, and at the end compares the event list,
 * the position and the drag state. Recording has to start before the press, or the pick event is
 * missing from the list. Controller is reached statically, while the game is a local that `using`
 * disposes when its test ends. Expected positions are world units that follow from the coordinates
 * in the scene.
 */
using static Orvo.Tests.Support.PointerScene;

namespace Orvo.Tests.Framework;

public sealed class DragTests
{
    /// <summary>
    /// Both strings are spliced into their component's flow map, so they hold comma-separated YAML
    /// pairs; left empty, they leave just a trailing comma, which YAML allows. Low, High and Frame
    /// matter only to tests whose key string names them as bounds, and moving any object here
    /// shifts expected positions further down.
    /// </summary>
    private static TestGame OpenKeyAndLock(string key = "", string padlock = "", bool byTouch = false) =>
        Open(
            $$"""
            - name: Key
              layer: Pickable
              position: [-3, 0]
              components:
                - SpriteRenderer: { sprite: ui/lock }
                - BoxCollider2D: {}
                - Pickable: { fsmController: Director, pickEvent: EVT_Pick, dropEvent: EVT_Drop, highlightSprite: ui/lock-open, {{key}} }
            - name: Lock
              layer: Hotspot
              position: [3, 0.7]
              components:
                - BoxCollider2D
                - Hotspot:
                    { fsmController: Director, overExitEvent: EVT_Away, overTriggers: [{ trigger: Key, activationEvent: EVT_Over }],
                      actionTriggers: [{ trigger: Key, activationEvent: EVT_Unlock }], {{padlock}} }
            - { name: Low, position: [-4, -1] }
            - { name: High, position: [1, 2] }
            - { name: Frame, position: [-2, 0], components: [BoxCollider2D: { size: [4, 3] }] }
            """,
            byTouch
        );

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickableRidesAboveThePointerAndSetsOffItsHotspot(bool byTouch)
    {
        using var game = OpenKeyAndLock(byTouch: byTouch);
        var (events, look) = (game.RecordEvents("Director"), game.Get<SpriteRenderer>("Key"));

        // The press is off the Key's middle by (-0.1, 0.1), yet that offset is not kept: by
        // default the Key rides 0.7 above the pointer, so pointing at (3, 0) puts it at (3, 0.7),
        // right on the Lock.
        game.PressAt(-3.1f, 0.1f);
        game.Point(3, 0, seconds: 1);
        game.AssertAt("Key", 3, 0.7f);
        Assert.Equal("ui/lock-open", look.Sprite!.Name);
        // Leaving the Lock gives EVT_Away and lets the return send EVT_Over a second time. The
        // release over the Lock then sends EVT_Unlock and no EVT_Drop, so the two outcomes exclude
        // each other here.
        game.Point(0, 0);
        game.Point(3, 0);
        game.LetGo();

        Assert.Equal(["EVT_Pick", "EVT_Over", "EVT_Away", "EVT_Over", "EVT_Unlock"], events);
        Assert.Equal("ui/lock", look.Sprite!.Name);
    }

    /// <summary>
    /// Two units take 1 second and nine take 2.25, an average of 2 against 4 units a second. The
    /// event marks the end of the glide, not the release, which is why the position can be checked
    /// as soon as it arrives.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(9, 2.25)]
    public void AMissGlidesBackFasterFromAfarAndOnlyThenReportsTheDrop(float distance, double seconds)
    {
        using var game = OpenKeyAndLock("restorePosOnDrop: true, snapToCursor: false, canTrigger: false");
        var events = game.RecordEvents("Director");

        game.PressAt(-3, 0);
        game.Point(distance - 3, 0);
        game.LetGo();

        Assert.Equal(seconds, game.RunUntil(() => events.Contains("EVT_Drop")), 0.05);
        game.AssertAt("Key", -3, 0);
        Assert.True(game.Get<Collider2D>("Key").Enabled);
    }

    /// <summary>
    /// The first row hides the Key in the hand and releases afterwards; the second releases first
    /// and hides it five frames into its glide. Both must end alike: at home, in its own sorting
    /// order, with its collider enabled and a single EVT_Drop sent.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APickableHiddenWhileHeldOrOnItsWayHomeIsHomeAndSaysSo(bool onItsWay)
    {
        using var game = Open(
            """
            - name: Key
              layer: Pickable
              position: [-3, 0]
              components:
                - SpriteRenderer: { sprite: ui/lock, sortingOrder: 5 }
                - BoxCollider2D: {}
                - Pickable: { fsmController: Director, dropEvent: EVT_Drop, restorePosOnDrop: true }
            - name: Stone
              layer: Pickable
              position: [3, 0]
              components: [SpriteRenderer: { sprite: ui/lock, sortingOrder: 7 }, BoxCollider2D: {}, Pickable: {}]
            """
        );
        var (key, look, events) = (game.Find("Key"), game.Get<SpriteRenderer>("Key"), game.RecordEvents("Director"));

        game.PressAt(-3, 0);
        game.Point(0, -2);
        // Being held moves the Key off order 5; without this the later check for 5 would pass even
        // if nothing had been restored.
        Assert.NotEqual(5, look.SortingOrder);
        if (onItsWay)
        {
            game.LetGo();
            game.Step(5);
        }
        key.SetActive(false);
        // This release reaches a Key that is already inactive and must not add a second EVT_Drop.
        if (!onItsWay)
            game.LetGo();
        key.SetActive(true);
        game.Step(2);

        Assert.Equal(["EVT_Drop"], events);
        Assert.Equal(5, look.SortingOrder);
        game.AssertAt("Key", -3, 0);
        Assert.True(game.Get<Collider2D>("Key").Enabled);
    }

    /// <summary>
    /// The pointer goes from (-2.9, 0) to (6, 3.4) in each row. Y_Locked keeps y at 0 and stops x
    /// at High's 1; X_Locked keeps x at -3 and stops y at High's 2. With useDeltaMove the Key
    /// travels as far as the pointer: -3 + 8.9 = 5.9. Frame is 4 by 3 around (-2, 0), so its top
    /// right corner is (0, 1.5). EventOnly sends both events without moving the Key. Unconstrained,
    /// 3.4 + 0.7 would be 4.1, but the screen's edge holds it at 3.36.
    /// </summary>
    [Theory]
    [InlineData("constraint: Y_Locked, minDummy: Low, maxDummy: High", 1, 0)]
    [InlineData("constraint: X_Locked, minDummy: Low, maxDummy: High", -3, 2)]
    [InlineData("constraint: Y_Locked, useDeltaMove: true", 5.9f, 0)]
    [InlineData("constraint: Rect_Locked, boxRectConstraint: Frame", 0, 1.5f)]
    [InlineData("motionMode: EventOnly", -3, 0)]
    [InlineData("", 6, 3.36f)]
    public void WhereADragEndsDependsOnItsConstraintAndTheScreensEdge(string key, float x, float y)
    {
        using var game = OpenKeyAndLock(key);
        var events = game.RecordEvents("Director");

        game.PressAt(-2.9f, 0);
        game.Point(6, 3.4f, seconds: 1);
        game.LetGo();

        game.AssertAt("Key", x, y);
        Assert.Equal(["EVT_Pick", "EVT_Drop"], events);
    }

    /// <summary>
    /// The pointer turns by 170 degrees around the Key. Unlimited, the Key turns as far; with the
    /// default limits it stops at 30. In the last row -90 + 170 = 80 exceeds the maximum of -20,
    /// which reads back as 340 because the rotation is reported as a positive angle.
    /// </summary>
    [Theory]
    [InlineData("", 0, 170)]
    [InlineData("useAngleLimitation: true", 0, 30)]
    [InlineData("useAngleLimitation: true, minBoundAngle: -120, maxBoundAngle: -20", -90, 340)]
    public void ATurnFollowsThePointerUpToItsLimit(string limits, float start, float end)
    {
        using var game = OpenKeyAndLock($"motionMode: Rotation, {limits}");
        var key = game.Find("Key").Transform;
        key.Rotation = start;

        game.PressAt(-2.8f, 0);
        // The directions lie on a unit circle around the Key's position (-3, 0). Going by way of
        // 20 and 90 keeps each turn below 180 degrees, so its sense is never in doubt.
        foreach (var direction in new[] { 20f, 90, 170 }.Select(Maths.Direction))
            game.Point(direction.X - 3, direction.Y, seconds: 1);

        Assert.Equal(end, key.Rotation, 0.5f);
    }

    [Fact]
    public void AForcedDropLeavesThePickableWhereItMetTheHotspot()
    {
        using var game = OpenKeyAndLock(
            "snapToCursor: false",
            "overForceDropPickable: true, overForceDropPickableCallback: true"
        );
        var events = game.RecordEvents("Director");

        game.PressAt(-3, 0);
        // The jump onto the Lock takes one frame's time. The forced drop happens there, with
        // EVT_Drop ahead of EVT_Over, and the later move to (0, 0) finds nothing in the hand, so
        // the Key stays at (3, 0.7).
        game.Point(3, 0.7f, seconds: TestGame.FrameTime);
        game.Point(0, 0);

        game.AssertAt("Key", 3, 0.7f);
        Assert.Equal(["EVT_Pick", "EVT_Drop", "EVT_Over"], events);
    }

    /// <summary>
    /// Letting go while the cursor is Locked ends a finger's drag but not a mouse's. Either way the
    /// drag is over once the cursor is Unlocked, since by then the button is up.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALockedMouseKeepsHoldOfWhatAFingerWouldDrop(bool byTouch, bool keepsHold)
    {
        using var game = OpenKeyAndLock(byTouch: byTouch);

        game.PressAt(-3, 0);
        Controller.SetCursorState(CursorState.Locked);
        game.LetGo();
        Assert.Equal(keepsHold, Controller.IsDragging);

        Controller.SetCursorState(CursorState.Unlocked);
        Assert.False(Controller.IsDragging);
    }

    [Fact]
    public void AHotspotHiddenUnderThePickableIsNotDroppedOnto()
    {
        using var game = OpenKeyAndLock("restorePosOnDrop: true");
        var events = game.RecordEvents("Director");

        game.PressAt(-3, 0);
        game.Point(3, 0);
        // The Lock has already reported EVT_Over when it vanishes. The release must look at what
        // is there now, so it counts as a miss: EVT_Drop instead of EVT_Unlock, followed by the
        // glide home that the next five seconds leave room for.
        game.Find("Lock").SetActive(false);
        game.LetGo();
        game.Run(5);

        Assert.Equal(["EVT_Pick", "EVT_Over", "EVT_Drop"], events);
        game.AssertAt("Key", -3, 0);
    }

    /// <summary>
    /// Unlike the unconstrained Key, which a lifted finger drops under a Locked cursor, a Key with
    /// a constraint stays held. With no finger left to follow, it must keep its last position of
    /// (0, 0) through the next frames.
    /// </summary>
    [Fact]
    public void ALockedSlideStaysPutWhenTheFingerIsLiftedRatherThanLeapToTheCorner()
    {
        using var game = OpenKeyAndLock("constraint: Y_Locked, snapToCursor: false", byTouch: true);

        game.PressAt(-3, 0);
        game.Point(0, 0);
        Controller.SetCursorState(CursorState.Locked);
        game.LetGo();
        game.Step(5);

        Assert.True(Controller.IsDragging);
        game.AssertAt("Key", 0, 0);
    }

    /// <summary>
    /// The Key's own state machine receives EVT_Pick and runs CursorDrop, so the drag ends while it
    /// is still being started. Whatever the start does after sending that event must cope with
    /// this: no drag, no visible cursor, and no movement along x, which Y_Locked would have
    /// permitted.
    /// </summary>
    [Fact]
    public void ADragThatItsPickEventEndsLeavesNoDragCursorBehind()
    {
        using var game = Open(
            """
            - name: Key
              layer: Pickable
              components:
                - SpriteRenderer: { sprite: ui/lock }
                - BoxCollider2D
                - StateMachine: { states: { Idle: { on: { EVT_Pick: Dropped } }, Dropped: { do: [CursorDrop] } } }
                - Pickable: { fsmController: ., pickEvent: EVT_Pick, constraint: Y_Locked }
            """
        );
        var cursor = game.Find("Interaction/InteractionController/DragCursor");

        game.PressAt(0, 0);
        game.Point(2, 0);

        Assert.False(Controller.IsDragging);
        Assert.False(cursor.IsActive);
        game.AssertAt("Key", 0, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADragEndsWhenItsPickableIsDestroyedOrItsReleaseWasMissed(bool destroyed)
    {
        using var game = OpenKeyAndLock();

        game.PressAt(-3, 0);
        if (destroyed)
            game.Find("Key").Destroy();
        else
        {
            // While the controller is Stopped it does not see the release. Once it runs again it
            // has to notice from the pointer's state that nothing is pressed, within two frames.
            Controller.Stopped = true;
            game.LetGo();
            Controller.Stopped = false;
        }
        game.Step(2);

        Assert.False(Controller.IsDragging);
    }

    [Fact]
    public void APickableChangesCameraForItsDragFindsHotspotsBehindAndComesBack()
    {
        // The text opens with an indented `children` key, so it continues the list item that Open
        // puts before it; a new item in front of it would take over these cameras.
        using var game = Open(
            """
              children:
                - name: InteractionController
                  components:
                    - InteractionController:
                        camerasData:
                          - { camera: Front, pickableLayer: PickableFront }
                          - { camera: MainCamera, swapOnPickCam: Front, pickedLayer: PickableFront, pickedSortingLayer: Dragged,
                              pickableLayer: Pickable, interactableLayer: Hotspot }
            - { name: Front, position: [50, 0, -10], components: [Camera] }
            - name: Key
              layer: Pickable
              components:
                - SpriteRenderer: { sprite: ui/lock }
                - BoxCollider2D
                - Pickable: { snapToCursor: false, restorePosOnDrop: true, restoreTriggered: true }
            - name: Lock
              layer: Hotspot
              position: [2, 0]
              components: [BoxCollider2D, Hotspot: { actionTriggers: [{ trigger: Key, fsmController: Director, activationEvent: EVT_Unlock }] }]
            """
        );
        var (events, key) = (game.RecordEvents("Director"), game.Get<Pickable>("Key"));

        game.PressAt(0, 0);
        game.Point(2, 0);
        // Front looks at x = 50, so the pointer at 2 in the main view puts the Key at 50 + 2 = 52.
        // The Lock stays at 2 on the main camera's Hotspot layer and still has to be found from
        // there.
        game.AssertAt("Key", 52, 0);
        Assert.Equal((Layers.IndexOf("PickableFront"), "Dragged"), (key.SceneObject.Layer, key.SortingLayerName));
        game.LetGo();
        // The way home is 2 units, which takes 1 second. It happens after a successful unlock
        // because restoreTriggered is set, and layer and sorting layer must return along with the
        // position.
        game.Run(1.1);

        Assert.Equal(["EVT_Unlock"], events);
        game.AssertAt("Key", 0, 0);
        Assert.Equal((Layers.IndexOf("Pickable"), "Default"), (key.SceneObject.Layer, key.SortingLayerName));
    }

    /// <summary>Both hotspots lie under the key, the near one closer to its middle.</summary>
    [Theory]
    [InlineData("", "", 0, "EVT_Far")]
    [InlineData("", "", 0.02f, "EVT_Near")]
    [InlineData("", "disablePickableOverEffect: true", 0, "EVT_Near")]
    [InlineData("actionTriggers: [trigger: Key]", "", 0, "EVT_Near")]
    public void OfHotspotsAtOneDepthTheOneThatTakesThePickableWinsOrElseTheLast(
        string near,
        string far,
        float farZ,
        string hovered
    )
    {
        // Makes both hotspots report any Pickable to the Director, so the recorded event names the
        // winner. Far wins at equal depth, though Near is closer. Near wins when Far is 0.02
        // deeper, when Far has its over effect disabled, or when Near has an action for the Key.
        const string Reports = "fsmController: Director, overWithAnyPickable: true";
        using var game = Open(
            $$"""
            - { name: Key, layer: Pickable, position: [0, 0, -1], components: [BoxCollider2D, Pickable: { snapToCursor: false }] }
            - { name: Far, layer: Hotspot, position: [0.8, 0, {{farZ}}], components: [BoxCollider2D, Hotspot: { {{Reports}}, overEvent: EVT_Far, {{far}} }] }
            - { name: Near, layer: Hotspot, components: [BoxCollider2D, Hotspot: { {{Reports}}, overEvent: EVT_Near, {{near}} }] }
            """
        );
        var events = game.RecordEvents("Director");

        game.PressAt(0, 0);
        game.Step(2);

        Assert.Equal([hovered], events);
    }

    [Fact]
    public void ASecondFingerNeitherMovesNorDropsWhatTheFirstHolds()
    {
        using var game = OpenKeyAndLock("snapToCursor: false", byTouch: true);
        game.PressAt(-3, 0);

        foreach (var kind in new[] { InputKind.TouchDown, InputKind.TouchMove, InputKind.TouchUp })
        {
            // The last argument gives this input a pointer of its own, distinct from the finger
            // that pressed. A frame runs after each event, so down, move and up are each shown to
            // leave the Key alone.
            game.Pointer.Send(new(kind, new Vector2(900, 500), 1));
            game.Step();
            game.AssertAt("Key", -3, 0);
        }

        Assert.True(Controller.IsDragging);
    }

    [Fact]
    public void ADragCanBeHandedToAnotherPickable()
    {
        using var game = Open(
            """
            - { name: Stack, layer: Pickable, components: [BoxCollider2D, Pickable: { snapToCursor: false }] }
            - { name: Card, layer: Pickable, position: [5, 0], components: [BoxCollider2D, Pickable: { snapToCursor: false }] }
            """
        );

        game.PressAt(0.2f, 0);
        Controller.SwapPickable(game.Get<Pickable>("Card"), 0);
        game.Point(-2, 1);

        // The grab offset of 0.2 taken on the Stack passes to the Card: -2 - 0.2 = -2.2. Measured
        // from the Card's own place it would have been -4.8, and the Card would stand at 2.8.
        game.AssertAt("Stack", 0, 0);
        game.AssertAt("Card", -2.2f, 1);
    }

    [Fact]
    public void ADroppedBodyFallsAndThudsOnTheGround()
    {
        using var game = Open(
            """
            - { name: Crate, layer: Pickable, components: [BoxCollider2D, Rigidbody2D: { type: Kinematic }, Pickable] }
            - { name: Floor, tag: Ground, position: [0, -2], components: [BoxCollider2D: { size: [12, 1] }] }
            """
        );
        var sounds = game.RecordSounds();

        game.ClickAt(0, 0);
        game.Run(2);

        // The Floor's top is at -2 + 0.5 = -1.5 and the Crate's middle half a unit above it, near
        // -1, with a small contact gap. The body starts Kinematic, so it can only fall if the drop
        // releases it, and it must thud just once.
        game.AssertAt("Crate", 0, -0.99f);
        Assert.Equal(["Common_Click", "Drag", "DropBounce"], sounds);
    }

    [Fact]
    public void WhatIsBroughtToTheFrontIsPickedFirstEvenOnceOrdersAreRenumbered()
    {
        using var game = Open(
            """
            - { name: A, layer: Pickable, components: [SpriteRenderer: { sortingOrder: 32764 }, BoxCollider2D, Pickable] }
            - { name: B, layer: Pickable, components: [SpriteRenderer, BoxCollider2D, Pickable] }
            """
        );
        var (a, b) = (game.Get<Pickable>("A"), game.Get<Pickable>("B"));

        Controller.MovePickableToFront(a);
        // Repeating the call on the front Pickable still raises it, by one each time: 32764
        // becomes 32766.
        Controller.MovePickableToFront(a);
        Assert.Equal(32766, a.SortingOrder);
        // One more step up would be 32767. Instead the orders are renumbered from 0 with their
        // sequence kept, which puts A at 0 and B at 1; the press then has to pick B by the new
        // orders.
        Controller.MovePickableToFront(b);
        Assert.Equal((0, 1), (a.SortingOrder, b.SortingOrder));
        game.PressAt(0, 0);

        Assert.Same(b.SceneObject, Controller.CurrentPickable);
    }
}
