using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Support;

/// <summary>A manager found through the game's Instance convention.</summary>
public sealed class SoundManagerStandIn : Controller;
