using EscapeHall.Game.Sound;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Core;

/// <summary>
/// What the game scene's collaborators share: the engine, the scene's nodes, the game controller's
/// handler registry and schedule (buttons and delayed calls reach every handler there by name), the
/// store's flags, and the room controls. Each collaborator keeps its own state and asks the others
/// through here, never writing their fields.
/// </summary>
public sealed class GameContext(Controller owner, IRoomControls room, ViewLookup lookups)
{
    public Engine Engine => owner.Engine;

    public HandlerRegistry Handlers => owner.Handlers;

    public IRoomControls Room => room;

    public ViewLookup Lookups => lookups;

    public RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    public SceneObject Find(string name) =>
        owner.Engine.Scenes.Find(name) ?? throw new InvalidOperationException($"The game scene has no node named {name}.");

    /// <summary>Runs a handler of the game controller after seconds of game time.</summary>
    public ScheduledCall DelayedCall(string handler, float seconds) => Engine.Scheduler.DelayedCall(owner, handler, seconds);

    public bool IsSet(string key) => Engine.Store.GetInt(key) == 1;

    public void Set(string key, bool value)
    {
        Engine.Store.SetInt(key, value ? 1 : 0);
        Engine.Store.Save();
    }

    public void SetHintStage(int stage)
    {
        Engine.Store.SetInt(SaveKeys.HintCt, stage);
        Engine.Store.Save();
    }
}
