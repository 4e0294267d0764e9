using Orvo.Framework;

namespace Orvo.Tests.Playthrough;

/// <summary>
/// Every line that the dungeon is asked to say, short of a remark, reaches the narrator's panel or the dialogue box
/// before the scene gives way to the next: leaving a room drops none of them.
/// </summary>
internal sealed class SaidLines
{
    /// <summary>The name that the line template gives its state machine.</summary>
    private const string LineMachine = "Line";
    private const string Ask = "EVT_Say";

    private readonly Player _player;
    private readonly HashSet<string> _waiting = [];
    private TestGame? _game;
    private Scene? _scene;
    private string? _shown;

    private SaidLines(Player player) => _player = player;

    public static void Watch(Player player) => player.CheckEachFrame(new SaidLines(player).Check);

    private void Check()
    {
        if (_game != _player.Game)
        {
            // A quit forgets what was about to be said, as it forgets everything since the checkpoint.
            (_game, _scene) = (_player.Game, null);
            _waiting.Clear();
        }
        if (_scene != Scenes.Active)
            Enter(Scenes.Active);

        var shown = OneVoice.Showing(SpeechController.Instance) ?? OneVoice.Showing(JrpgSpeechController.Instance);
        if (shown is not null && shown != _shown)
            _waiting.RemoveWhere(key => LocalizationManager.GetLocalizedText(key) == shown);
        _shown = shown;
    }

    private void Enter(Scene scene)
    {
        if (_scene is not null && _waiting.Count > 0)
            throw new InvalidOperationException(
                $"{_scene.Name} ended without saying {string.Join(", ", _waiting.Order())}."
            );

        _scene = scene;
        foreach (var machine in scene.FindAll<StateMachine>(includeInactive: true))
        {
            if (machine.Name != LineMachine || machine.Variables.Find<bool>("Remark")?.Value == true)
                continue;
            var key = machine.SceneObject.Name;
            machine.EventReceived += eventName =>
            {
                if (eventName == Ask)
                    _waiting.Add(key);
            };
        }
    }
}
