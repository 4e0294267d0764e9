using Orvo.Pell;

namespace Orvo.Engine.Actions;

/// <summary>Scrolls the credits until a marker on the tape is in the middle.</summary>
public sealed class FakeCreditsCenterDummy : FakeCreditsAction
{
    protected override IEnumerable<Wait> Drive(FakeCreditsScroll scroll, Transform marker, float speed) =>
        scroll.GoToPointCoroutine(marker, speed);
}
