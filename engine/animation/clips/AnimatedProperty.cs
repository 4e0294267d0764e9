namespace Orvo.Engine;

/// <summary>One number of the scene that clips drive. It gathers what each clip says, by weight, and writes the mix.</summary>
internal sealed class AnimatedProperty(PropertyAccess access, bool isRelative)
{
    private float? _rest;
    private float? _written;
    private float? _mixed;
    private float _sum;
    private float _weight;
    private bool _isSampled;

    public PropertyAccess Access => access;

    /// <summary>What stands in for the clips that say nothing: no offset, or the value from before any animation.</summary>
    private float Neutral => isRelative ? 0 : _rest ??= access.Get();

    public void Add(float value, float weight)
    {
        _isSampled = true;
        if (!access.IsDiscrete)
            (_sum, _weight) = (_sum + value * weight, _weight + weight);
        else if (weight > _weight)
            (_sum, _weight) = (value, weight);
    }

    /// <summary>Lays what was added since the last call over the layers before it.</summary>
    public void EndLayer(float layerWeight)
    {
        if (!_isSampled)
            return;
        var neutral = Neutral;
        var below = _mixed ?? neutral;
        _mixed = access.IsDiscrete
            ? (_weight * layerWeight >= 0.5f ? _sum : below)
            : float.Lerp(below, _sum + below * (1 - _weight), layerWeight);
        (_sum, _weight, _isSampled) = (0, 0, false);
    }

    public void WriteMix()
    {
        if (_mixed is not { } value)
            return;
        _mixed = null;
        Write(value);
    }

    /// <summary>Puts the property back as it was before it was animated.</summary>
    public void Restore()
    {
        if (_written is not null)
            Write(Neutral);
        _written = null;
    }

    private void Write(float value)
    {
        if (access.IsGone)
            return;
        // An offset follows whatever else moves its object.
        if (isRelative && access.Get() is var current && current != _written)
            _rest = current;
        access.Set(isRelative ? _rest!.Value + value : value);
        _written = isRelative ? access.Get() : value;
    }
}
