namespace Orvo.Engine.Actions;

/// <summary>Fades a sprite that covers the scene. If it does not wait, it only shows the sprite.</summary>
public abstract class CoverFadeAction : ManualFadeAction
{
    [Serialized]
    private Var<SpriteRenderer?> _sprite = null!;

    [Serialized]
    private Var<Color> _color = Color.Black;

    [Serialized]
    private Var<bool> _waitForTheEnd = true;

    protected SpriteRenderer? Cover => _sprite.Value;

    protected void ShowCover(float strength) => Cover?.Color = _color.Value * strength;

    protected override void OnEnter()
    {
        base.OnEnter();
        Cover?.SceneObject.SetActive(true);
        if (Cover is null || !_waitForTheEnd.Value)
            Finish();
    }
}
