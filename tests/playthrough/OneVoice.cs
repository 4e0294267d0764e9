using Orvo.Framework;

namespace Orvo.Tests.Playthrough;

/// <summary>The narrator's panel and the dungeon's dialogue box take turns: at no frame do both show a line.</summary>
internal static class OneVoice
{
    public static void Watch(Player player) => player.CheckEachFrame(Check);

    private static void Check()
    {
        if (
            Showing(SpeechController.Instance) is not { } narrator
            || Showing(JrpgSpeechController.Instance) is not { } box
        )
            return;
        throw new InvalidOperationException($"The narrator says \"{narrator}\" while the dialogue box says \"{box}\".");
    }

    /// <summary>The words of a display's panel while it is on screen, or nothing.</summary>
    internal static string? Showing(Component? display)
    {
        var panel = display?.SceneObject.FindBelow<CanvasGroup>(includeInactive: true);
        if (panel is not { SceneObject.IsActive: true, Alpha: > 0 })
            return null;
        return panel.SceneObject.FindBelow<TextLabel>()?.Text ?? "";
    }
}
