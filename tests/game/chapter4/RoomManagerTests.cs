/*
 * Checks how the dungeon moves between rooms: starting in a given one, leaving by an exit,
 * teleporting, looking around with the arrows and glimpsing another room. Each test opens a
 * DungeonRig, calls the room manager and lets the camera travel. It then checks which rooms are
 * active, where the view is and whether the cursor is free again, since a change that ends badly
 * would leave rooms active, frozen or locked.
 */
namespace Orvo.Tests.Game;

public sealed class RoomManagerTests
{
    private static CursorState Cursor => InteractionController.Instance!.GetCursorState();

    [Fact]
    public void TheDungeonStartsInTheNamedRoomWithTheRoomsBeforeItOnTheChart()
    {
        using var rig = new DungeonRig(room: 3);

        Assert.Equal(["Headland"], ActiveRooms(rig));
        Assert.Equal("Playing", rig.Game.StateOf("Headland"));
        rig.AssertAt("View", 0, 0);
        // Starting in room 3 unlocks squares 0 to 3. The chart counts as complete only after the
        // last one, 9, is unlocked along with those before it.
        Assert.Equal(
            [0, 1, 2, 3],
            Enumerable.Range(0, 10).Where(room => rig.Game.Find($"SmallChart/Square{room}").IsActive)
        );
        Assert.False(rig.Game.VariableOf<bool>("RoomManager", "IsMinimapComplete").Value);

        rig.Game.Get<Minimap>("SmallChart").Unlock(9, previousToo: true);
        Assert.True(rig.Game.VariableOf<bool>("RoomManager", "IsMinimapComplete").Value);
    }

    [Theory]
    [InlineData(4, false, "Moat")]
    [InlineData(7, false, "Gallery")]
    [InlineData(5, true, "Hall")]
    public void AnExitLeadsToTheNextRoomWhichStartsOnceTheLastIsGone(int room, bool teleport, string next)
    {
        using var rig = new DungeonRig(room: room);
        var events = rig.Game.RecordEvents(next);

        rig.Rooms.ExitRoom(7, teleport, false);
        Assert.False(rig.Hero.Agent.IsMoving);
        // Asked while the first exit is still under way, so it must change nothing: the same next
        // room is entered and "Abord" is recorded once.
        rig.Rooms.ExitRoom(0, teleport, false);
        // The next room is enabled first and started later. In between the cursor must stay
        // locked, so the two events are waited for one by one.
        rig.Game.RunUntil(() => events.Contains("EVT_RoomEnable"));
        Assert.Equal(CursorState.Locked, Cursor);
        rig.Game.RunUntil(() => events.Contains("EVT_RoomStart"));

        Assert.Equal([next], ActiveRooms(rig));
        Assert.Equal(["Abord"], rig.Events);
        Assert.Equal(CursorState.Default, Cursor);
        Assert.Equal(room, rig.Game.VariableOf<int>("RoomManager", "PreviousRoomId").Value);
        Assert.Equal(rig.At($"{next}/Entrance"), rig.At("Hero"));
        rig.AssertAt("View", 0, 0);

        // He does not walk on the spot, however long the camera took.
        Assert.True(rig.Game.Get<Animator>("Hero/Body").CurrentState().Is("Idle"));
    }

    [Fact]
    public void ATeleportWithinARoomLeavesItRunning()
    {
        using var rig = new DungeonRig();

        rig.Rooms.TeleportToRoom(rig.Rooms.CurrentRoom!, rig.Game.Find("Hall/Exit").Transform);
        rig.Game.Run(2);

        // A teleport into the current room still sends it both events, once each, but must leave
        // it active, unfrozen and without the black screen.
        Assert.Equal(["EVT_RoomEnable", "EVT_RoomStart"], rig.Events);
        Assert.Equal(["Hall"], ActiveRooms(rig));
        Assert.False(rig.Rooms.CurrentRoom!.IsFrozen);
        Assert.False(rig.Game.Find("View/Black").IsActive);
    }

    [Fact]
    public void TheViewFollowsTheArrowsThatLeadSomewhereAndKeepsTheHerosRoom()
    {
        using var rig = new DungeonRig(room: 1);
        rig.Rooms.ActivateNavigation();
        Assert.Equal(["Up", "Right", "Left"], Arrows());

        // Arrow 2 leads down, and there is no room below, so nothing may change.
        Look(2);
        Assert.Equal(["Up", "Right", "Left"], Arrows());
        Assert.Empty(rig.Events);

        Look(0);
        Assert.Equal(["Down"], Arrows());
        // Green is the hero's room and stays active whichever neighbour is in view: first Hut
        // above, later Wreck to the right. Neighbouring rooms lie 6.4 apart vertically and 10.24
        // horizontally.
        Assert.Equal(["Hut", "Green"], ActiveRooms(rig));
        rig.AssertAt("View", 0, 6.4f);

        Look(2);
        Look(1);
        Assert.Equal(["Green", "Wreck"], ActiveRooms(rig));
        Assert.Equal(CursorState.Default, Cursor);
        rig.AssertAt("View", 10.24f, 0);

        void Look(int arrow)
        {
            rig.Rooms.MoveViewTo(arrow);
            rig.Game.Run(1.5);
        }

        // Lists the arrows in the order of the scene's children, not by index, and leaves out
        // those switched off themselves.
        IEnumerable<string> Arrows() =>
            rig
                .Game.Find("Arrows")
                .Transform.Children.ToArray()
                .Select(arrow => arrow.SceneObject)
                .Where(arrow => arrow.IsActiveSelf)
                .Select(arrow => arrow.Name);
    }

    [Fact]
    public void AGlimpseShowsAnotherRoomAndNothingJumpsMeanwhile()
    {
        using var rig = new DungeonRig();

        rig.Rooms.StartGlimpse(rig.Game.Get<Room>("Cellar"));
        // Asked during the glimpse, so the hero must stay on the ground.
        rig.Rooms.JumpCurrentRoomObjects();
        Assert.False(rig.Hero.IsJumping);
        rig.Game.Run(2.2);
        // Cellar lies one room width to the left of Hall.
        rig.AssertAt("View", -10.24f, 0);

        rig.Rooms.StopGlimpse();
        rig.Game.Run(1.2);
        rig.AssertAt("View", 0, 0);
        Assert.Equal(["Hall"], ActiveRooms(rig));
        Assert.Equal((CursorState.Default, false), (Cursor, rig.Rooms.CurrentRoom!.IsFrozen));
    }

    /// <summary>
    /// The names come in the order of RoomNames, whatever the order in which the rooms were
    /// activated.
    /// </summary>
    private static IEnumerable<string> ActiveRooms(DungeonRig rig) =>
        DungeonRig.RoomNames.Where(name => rig.Game.Find(name).IsActive);
}
