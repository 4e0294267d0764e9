namespace Orvo.Pell;

/// <summary>What becomes of a price label once its price is paid.</summary>
internal static class PaidLabel
{
    private const float Duration = 1.33f;
    private const float Drop = 0.5f;

    /// <summary>Turns it red, and lets it sink and fade.</summary>
    public static Tween SinkAway(this TextLabel label)
    {
        label.FontMaterial = ClickerController.Required.RedFontMaterial;
        return Tween
            .Sequence(label)
            .At(0, label.FadeTo(0, Duration).Eased(Ease.InCubic))
            .At(0, label.Transform.MoveYTo(label.Transform.Position.Y - Drop, Duration));
    }

    /// <summary>Shows it as it was before it was paid.</summary>
    public static void PutBackOnSale(this TextLabel label)
    {
        Tween.KillAll(label);
        label.SceneObject.SetActive(true);
        label.FontMaterial = ClickerController.Required.DefaultFontMaterial;
        label.Alpha = 1;
    }
}
