namespace Orvo.Engine;

/// <summary>An image effect that draws the picture through a material's shader.</summary>
public abstract class ShaderEffect : ImageEffect
{
    internal sealed override void Apply(EffectChain chain)
    {
        if (Prepare(chain.Size) is { Shader: not null } material)
            chain.Shade(material);
    }

    internal sealed override bool IsRehearsed => MaterialWhenOn is { Shader: not null };

    internal sealed override bool BeginsAPass => MaterialWhenOn?.Shader?.MovesPixels ?? false;

    internal sealed override void Rehearse(EffectChain chain)
    {
        if (MaterialWhenOn is { Shader: not null } material)
            chain.Shade(material);
    }

    /// <summary>The material, set up for a picture of so many pixels; null leaves the picture as it is.</summary>
    protected abstract Material? Prepare(Vector2 size);

    /// <summary>The material that it draws with while it is on, set up or not; null if it has none.</summary>
    protected abstract Material? MaterialWhenOn { get; }
}
