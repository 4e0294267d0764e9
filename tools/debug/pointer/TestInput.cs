namespace Orvo.Benches;

/// <summary>Answers each click with a word that fades away.</summary>
public sealed class TestInput : Component
{
    private const float FadeSpeed = 3;

    [Serialized]
    private TextLabel _label = null!;

    public void OnClick() =>
        (_label.Text, _label.Color) = ("click", new Color(Chance.Value, Chance.Value, Chance.Value));

    protected override void OnFrame() => _label.Alpha = Maths.MoveTowards(_label.Alpha, 0, FadeSpeed * Time.Delta);
}
