/*
 * Keeps the boss's life and a bar that follows it smoothly. A hit lowers _life at once, and
 * OnFrame then draws _shownLife down to it and sets the bar's width. Init must come after
 * OnCreate, which records the full width that Init restores.
 */
using static Orvo.Pell.ModifiableObject;

namespace Orvo.Pell;

/// <summary>The boss's life bar. What a hit takes off depends on how much bigger the hero is than the boss.</summary>
public sealed class BossLifeGauge : Component
{
    private const float FullLife = 100;
    private const float BigDamage = 33;
    private const float SmoothTime = 0.1f;
    private const float EmptyingDuration = 1;
    private const int GreatestAdvantage = ModifierState.Enlarged - ModifierState.Shrinked;

    [Serialized]
    private ModifiableObject _boss = null!;

    [Serialized]
    private ModifiableObject _hero = null!;

    [Serialized]
    private Transform _lifeBar = null!;

    [Serialized]
    private ShakePreset?[] _shakes = [];

    [Serialized]
    private Hook _bigDamageEvent = new();

    [Serialized]
    private Hook _bossDeadEvent = new();

    [Serialized]
    private float[] _damageRatios = [0.25f, 0.5f, 1, 5, 10];

    [Serialized, SoundGroup]
    private string _lowDamageSoundName = "Chap04_BossSmallHit";

    [Serialized, SoundGroup]
    private string _midDamageSoundName = "Chap04_BossMediumHit";

    [Serialized, SoundGroup]
    private string _highDamageSoundName = "Chap04_BossBigHit";

    private float _life = FullLife;
    private float _shownLife = FullLife;
    private float _velocity;
    private float _fullScale;

    /// <summary>Gives the boss all his life back.</summary>
    public void Init()
    {
        (_life, _shownLife, _velocity) = (FullLife, FullLife, 0);
        // An emptying tween still under way would go on narrowing the refilled bar.
        Tween.KillAll(_lifeBar);
        _lifeBar.SetScaleX(_fullScale);
    }

    public void ApplyDamage()
    {
        var advantage = _hero.SizeState - _boss.SizeState;
        // Shifts the size difference so that the worst case reads entry 0. Five ratios fit a
        // GreatestAdvantage of 2: equal sizes then read entry 2 and take 1 off, while the best
        // case reads entry 4 and takes 10.
        _life = Math.Max(0, _life - _damageRatios[advantage + GreatestAdvantage]);
        // The index is one lower unless the boss is shrunken, and a negative index means no shake.
        Shake((int)_hero.SizeState - (_boss.SizeState == ModifierState.Shrinked ? 0 : 1));
        Audio.Play(
            advantage switch
            {
                GreatestAdvantage => _highDamageSoundName,
                -GreatestAdvantage => _lowDamageSoundName,
                _ => _midDamageSoundName,
            }
        );
        if (advantage == GreatestAdvantage)
            _bigDamageEvent.Invoke();
        if (_life <= 0)
            _bossDeadEvent.Invoke();
    }

    /// <summary>A scripted blow, which never reports a death.</summary>
    public void ApplyBigDamage()
    {
        _life -= BigDamage;
        Shake(GreatestAdvantage);
    }

    public void EmptyGauge()
    {
        // Making both values equal keeps OnFrame away from the bar, which the tween now moves
        // alone.
        _life = _shownLife = 0;
        _lifeBar.ScaleTo(_lifeBar.LocalScale with { X = 0 }, EmptyingDuration);
    }

    protected override void OnCreate() => _fullScale = _lifeBar.LocalScale.X;

    protected override void OnFrame()
    {
        if (_shownLife <= _life)
            return;

        _shownLife = Maths.SmoothDamp(_shownLife, _life, ref _velocity, SmoothTime, float.PositiveInfinity, Time.Delta);
        // ApplyBigDamage can take life below zero, so the width is held at zero or more. A life of
        // 67 settles at 0.67 of the full width.
        _lifeBar.SetScaleX(Math.Max(0, _shownLife) / FullLife * _fullScale);
    }

    private void Shake(int index)
    {
        if (index >= 0)
            ShakePostEffectController.Instance?.Shake(_shakes.ElementAtOrDefault(index));
    }
}
