using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>One of the maker's other games, as a house ad shows it. The colour stands in while the picture is missing.</summary>
public sealed record HouseAd(string Title, string Headline, string Picture, Color Color);
