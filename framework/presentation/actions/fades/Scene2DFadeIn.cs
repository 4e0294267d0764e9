namespace Orvo.Engine.Actions;

/// <summary>Reveals the scene from behind a cover, which is then switched off.</summary>
public sealed class Scene2DFadeIn : CoverFadeAction
{
    [Serialized]
    private Var<int> _sortingOrder = 100;

    protected override void OnEnter()
    {
        Cover?.SortingOrder = _sortingOrder.Value;
        base.OnEnter();
    }

    protected override void Apply(float progress) => ShowCover(1 - progress);

    protected override void OnFaded() => Cover?.SceneObject.SetActive(false);
}
