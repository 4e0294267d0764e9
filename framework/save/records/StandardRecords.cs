/*
 * Builds one instance of each listed record and hands them to SaveRecords in a single call. A new
 * record type has to be added to this list to be registered here. The state machine record passes
 * its variables on as a record of their own, which is why the variable set has its own entry.
 */
namespace Orvo.Framework;

/// <summary>The records that the save-file facility is told about.</summary>
public static class StandardRecords
{
    public static void Register() =>
        SaveRecords.Register(
            new SaveRecord_SceneObject(),
            new SaveRecord_Transform(),
            new SaveRecord_RectTransform(),
            new SaveRecord_Animator(),
            new SaveRecord_Rigidbody2D(),
            new SaveRecord_SpriteRenderer(),
            new SaveRecord_Image(),
            new SaveRecord_CanvasGroup(),
            new SaveRecord_SortingGroup(),
            new SaveRecord_HueSaturationEffect(),
            new SaveRecord_Localizer(),
            new SaveRecord_StateMachineVariables(),
            new SaveRecord_HintsData(),
            new SaveRecord_PlaylistController(),
            new SaveRecord_AnalogTvEffect(),
            new SaveRecord_BoxCollider2D(),
            new SaveRecord_CircleCollider2D(),
            new SaveRecord_StateMachine()
        );
}
