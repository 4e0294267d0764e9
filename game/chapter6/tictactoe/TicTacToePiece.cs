namespace Orvo.Pell;

/// <summary>A nought as a ball: it gains speed with each hit of the paddle, and lies still on the ground.</summary>
public sealed class TicTacToePiece : Ball
{
    [Serialized]
    private float _paddleMaxVelocity = 13;

    [Serialized]
    private float _paddleStepVelocity = 2;

    [Serialized]
    private Collider2D? _collider;

    private int _paddleStep;

    public Collider2D? Collider => _collider;

    public void ResetBumpVelocity() => _paddleStep = 0;

    protected override float NextPaddleSpeed() =>
        Math.Min(_paddleMaxVelocity, base.NextPaddleSpeed() + _paddleStepVelocity * _paddleStep++);

    protected override void OnOtherContact(bool isLanding) => ResetBumpVelocity();
}
