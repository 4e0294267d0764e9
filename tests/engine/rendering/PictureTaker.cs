namespace Orvo.Tests.Engine;

/// <summary>Gives its object's sprite renderer a picture as it starts.</summary>
public sealed class PictureTaker : Component
{
    [Serialized]
    private string _sprite = "";

    protected override void OnStart() => GetComponent<SpriteRenderer>()!.Sprite = Assets.Load<Sprite>(_sprite);
}
