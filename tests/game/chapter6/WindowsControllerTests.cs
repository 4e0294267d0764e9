/*
 * Checks how a WindowsController keeps three of four windows open, stacks them and replaces the
 * ones that are closed. The constructor runs before each test and opens the windows, so a test
 * starts with B, C and D open and A in reserve. Open then reads the stack as letters from bottom
 * to top, and Close shuts a window and waits for its replacement.
 */
namespace Orvo.Tests.Game;

public sealed class WindowsControllerTests : IDisposable
{
    // Four windows two units wide, of which C touches the edge of B's hint.
    private readonly TestGame _game = TestGame.With(
        """
        - name: Desktop
          components:
            - StateMachine: { variables: { DialLocked: false }, states: { Idle: } }
            - WindowsController:
                windowsContainer: .
                sequencerFSM: .
                windowsFSM: .
                nbVisibleWindows: 3
                windows:
                  - { sortingGroup: A, windowRenderer: A }
                  - { sortingGroup: B, windowRenderer: B, hintColliderRef: Hint }
                  - { sortingGroup: C, windowRenderer: C }
                  - { sortingGroup: D, windowRenderer: D }
          children:
            - { name: A, position: [-9, 0], components: &window [SortingGroup, SpriteRenderer: { sprite: ui/white, size: [2, 2] }] }
            - { name: B, components: *window, children: [{ name: Hint, components: [BoxCollider2D: { size: [1, 1] }] }] }
            - { name: C, position: [1.5, 0], components: *window }
            - { name: D, position: [9, 0], components: *window }
        """
    );

    private readonly WindowsController _windows;

    public WindowsControllerTests()
    {
        _windows = _game.Get<WindowsController>("Desktop");
        _windows.PopWindows();
        _game.Run(0.1);
    }

    /// <summary>The open windows, from the bottom up.</summary>
    private string Open =>
        string.Concat(
            "ABCD"
                .Select(name => _game.Find($"{name}"))
                .Where(window => window.IsActive)
                .OrderBy(window => window.Require<SortingGroup>().SortingOrder)
                .Select(window => window.Name)
        );

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AClosedWindowSinksAndTheNextPopsUpBeneathTheOthers()
    {
        Assert.Equal("BCD", Open);
        _windows.CloseWindow(_game.Find("C"));
        // This closing comes while the replacement for C is still due, and it has no effect: D
        // stays open both now and after the wait.
        _windows.CloseWindow(_game.Find("D"));
        Assert.Equal("BD", Open);

        _game.Run(0.35);
        Assert.Equal("ABD", Open);
        Close("D");
        // C was closed first and has waited in reserve, so it returns when D goes, at the bottom
        // of the stack.
        Assert.Equal("CAB", Open);
    }

    [Fact]
    public void BringingAWindowForwardPutsItNearestAndUncoversItsHint()
    {
        _windows.MoveFront(_game.Find("C"));
        // C spans x from 0.5 to 2.5 and the hint ends at 0.5, so merely touching edges count as
        // covering it.
        Assert.False(_game.Find("Hint").IsActive);

        _windows.MoveFront(_game.Find("B"));
        Assert.Equal("DCB", Open);
        Assert.Equal(-0.3f, _game.Find("B").Transform.Position.Z, 0.001f);
        Assert.True(_game.Find("Hint").IsActive);
    }

    [Fact]
    public void OnlyTheThirdUnlockedClosingIsRemarkedOn()
    {
        var events = _game.RecordEvents("Desktop");
        // The second closing is locked and does not count, which makes the fourth the third
        // unlocked one. EVT_OnSeveralClosings comes just before that closing's own event, and the
        // fifth brings no further remark.
        foreach (var isLocked in (bool[])[false, true, false, false, false])
        {
            _game.VariableOf<bool>("Desktop", "DialLocked").Value = isLocked;
            Close(Open[..1]);
        }

        const string closed = "EVT_OnWindowClosed";
        Assert.Equal([closed, closed, closed, "EVT_OnSeveralClosings", closed, closed], events);
    }

    [Fact]
    public void ClosingStillWorksAfterACancelledRepopOrAStrayObject()
    {
        _windows.CloseWindow(_game.Find("D"));
        // This falls within the delay before the replacement appears, which must not open a window
        // afterwards.
        _windows.UnpopWindows();
        _game.Run(0.5);
        Assert.Equal("", Open);

        _windows.PopWindows();
        _game.Run(0.1);
        // The hint is no window, so the call only logs the warning expected below and must not
        // block the next closing.
        Close("Hint");
        Close("C");
        // D sank to the bottom when it was closed, so A, B and C opened the second time, and
        // closing C brings D back beneath A and B.
        Assert.Equal("DAB", Open);
        Assert.Equal(1, _game.Log.ExpectWarning("not one of the windows"));
    }

    private void Close(string window)
    {
        // The wait of 0.35 seconds lets the replacement appear; a closing before that would be
        // ignored.
        _windows.CloseWindow(_game.Find(window));
        _game.Run(0.35);
    }
}
