/*
 * Follows one box through hammer strikes, size changes and jumps. Each of its events writes its
 * own note, so `_rig.Notes` gives the course of a cycle in order, while scale, Height and
 * SizeState show where it stands. Strikes and jumps take time, so the tests run the game between
 * steps and sometimes stop halfway to look at a state in between. Each test case has its own rig.
 */
using static Orvo.Pell.ModifiableObject;
using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class ModifiableObjectTests : IDisposable
{
    private readonly DungeonRig _rig = new(
        $$"""
        - name: Box
          template: dungeon/prop
          components:
            - ModifiableObject:
                shrinkEvent: {{Note("shrink")}}
                enlargeEvent: {{Note("enlarge")}}
                midScaleEvent: {{Note("mid")}}
                endOfShrinkEvent: {{Note("unshrunk")}}
                endOfScaleEvent: {{Note("end")}}
                endOfJumpEvent: {{Note("landed")}}
        """
    );

    private TestGame Game => _rig.Game;
    private ModifiableObject Box => Game.Get<ModifiableObject>("Box");
    /// <summary>
    /// Read from the Body child, which is what a jump lifts.
    /// </summary>
    private float Height => Game.Find("Box/Body").Transform.LocalPosition.Y;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheHammerFreezesTheRoomWhileItStrikesAndTheSizeWearsOff()
    {
        Box.Shrink();
        // In the middle of the strike: the room is already frozen, but the box has not changed
        // size yet.
        Game.Run(0.2);
        Assert.True(_rig.Rooms.CurrentRoom!.IsFrozen);
        Assert.Equal(1, _rig.ScaleOf("Box"));
        Assert.False(Game.Get<Rigidbody2D>("Mallet").Simulated);

        Game.Run(1.2);
        Assert.False(_rig.Rooms.CurrentRoom.IsFrozen);
        Assert.Equal(0.5f, _rig.ScaleOf("Box"), 3);
        Assert.Equal(Vector3.Zero, Game.Find("Mallet").Transform.LocalPosition);

        var hold = _rig.Rooms.ScaleDuration;
        // The wait is measured from after the strike, when part of the hold may already be over,
        // so the range reaches further down than up.
        Assert.InRange(Game.RunUntil(() => Box.SizeState == ModifierState.Normal), hold - 0.5, hold + 0.2);
        Assert.Equal(1, _rig.ScaleOf("Box"), 3);
        Assert.Equal(["shrink", "mid", "unshrunk", "end"], _rig.Notes);
    }

    /// <summary>
    /// The second shrink adds no notes. Enlarging closes the shrink with "unshrunk" and goes
    /// straight into its own cycle, so "end" does not appear.
    /// </summary>
    [Fact]
    public void TheOtherToolTurnsACycleRoundAndTheSameToolChangesNothing()
    {
        _rig.Resize("Box", ModifierState.Shrinked);
        _rig.Resize("Box", ModifierState.Shrinked);
        _rig.Resize("Box", ModifierState.Enlarged);

        Assert.Equal(1.3f, _rig.ScaleOf("Box"), 3);
        Assert.Equal(["shrink", "mid", "unshrunk", "enlarge", "mid"], _rig.Notes);
    }

    /// <summary>
    /// A strike freezes and releases the room by itself. The height being exactly the same 12 s
    /// later shows that its end did not lift the freeze that was there before, and that the size
    /// did not wear off meanwhile.
    /// </summary>
    [Fact]
    public void FreezingHoldsASizeAndAJumpAndOutlastsAStrike()
    {
        Box.Jump();
        Game.Run(0.4);
        _rig.Rooms.FreezeCurrentRoom();
        var height = Height;
        Box.Enlarge();
        Game.Run(12);

        Assert.True(height > 0);
        Assert.Equal((height, ModifierState.Enlarged), (Height, Box.SizeState));

        _rig.Rooms.UnFreezeCurrentRoom();
        Box.TryToRestoreScale();
        Game.Run(1);
        Assert.Equal((0, ModifierState.Normal), (Height, Box.SizeState));
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("stop")]
    [InlineData("reset")]
    public void AJumpThatIsCutShortDoesNotPreventTheNext(string cut)
    {
        Box.Jump();
        Game.Run(0.4);
        if (cut == "stop")
            Box.Stop();
        else if (cut == "reset")
            Box.Reset();
        // Switches the box off only in the "disable" case. In the other two it stays active and
        // both calls change nothing.
        Box.SceneObject.SetActive(cut != "disable");
        Box.SceneObject.SetActive(true);

        _rig.Thump();

        // A single "landed" belongs to the second jump: the one cut short reports no landing.
        Assert.Equal(["landed"], _rig.Notes);
        Assert.Equal(0, Height);
    }
}
