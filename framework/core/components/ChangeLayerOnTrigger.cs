/*
 * Notes each sprite's sorting layer at creation, then switches the sprites between that layer and
 * their entry layer as the trigger reports contacts.
 */
namespace Orvo.Framework;

/// <summary>Moves sprites to other sorting layers when something enters its trigger, and back when something leaves.</summary>
public sealed class ChangeLayerOnTrigger : Component, ITriggerListener
{
    [Serialized]
    private LayerObject[] _objectsToChange = [];

    void ITriggerListener.OnTrigger(ContactPhase phase, Collider2D other)
    {
        // Staying must be dropped here, because the loop below treats whatever is not an entry as
        // leaving.
        if (phase == ContactPhase.Stay)
            return;

        foreach (var entry in _objectsToChange)
            entry.Switch(phase == ContactPhase.Enter);
    }

    protected override void OnCreate() => Array.ForEach(_objectsToChange, entry => entry.NoteExitLayer());

    private sealed class LayerObject
    {
        [Serialized]
        private SpriteRenderer _sprite = null!;

        [Serialized, SortingLayer]
        private int _enterLayerId;

        /// <summary>
        /// Taken from the sprite in OnCreate, so a layer given to it later is not the one restored.
        /// </summary>
        private int _exitLayerId;

        public void NoteExitLayer() => _exitLayerId = _sprite.SortingLayerId;

        public void Switch(bool isInside) => _sprite.SortingLayerId = isInside ? _enterLayerId : _exitLayerId;
    }
}
