using Orvo.Pell;

namespace Orvo.Engine.Actions;

/// <summary>Scrolls the credits until their mover is level with a fixed marker.</summary>
public sealed class FakeCreditsGoToDummy : FakeCreditsAction
{
    protected override IEnumerable<Wait> Drive(FakeCreditsScroll scroll, Transform marker, float speed)
    {
        yield return Wait.For(scroll.GoMoverToCoroutine(marker, speed));
        LogInfo("Finished!");
    }
}
