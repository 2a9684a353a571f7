using System.Diagnostics.CodeAnalysis;

// The layouts that write scene files in code add only JsonNodes to JsonArrays. The compiler picks
// JsonArray.Add<T> for a JsonObject, which is marked as reflecting over T, but a node is added as
// it is and nothing is serialised by reflection.
[assembly: UnconditionalSuppressMessage("Trimming", "IL2026", Scope = "type", Target = "T:EscapeHall.Game.Ads.NativeNodes", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("AOT", "IL3050", Scope = "type", Target = "T:EscapeHall.Game.Ads.NativeNodes", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2026", Scope = "type", Target = "T:EscapeHall.Game.Hints.CameraMenuLayout", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("AOT", "IL3050", Scope = "type", Target = "T:EscapeHall.Game.Hints.CameraMenuLayout", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2026", Scope = "type", Target = "T:EscapeHall.Game.Hints.MenuNodes", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("AOT", "IL3050", Scope = "type", Target = "T:EscapeHall.Game.Hints.MenuNodes", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2026", Scope = "type", Target = "T:EscapeHall.Game.Hints.MenuObjectNodes", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("AOT", "IL3050", Scope = "type", Target = "T:EscapeHall.Game.Hints.MenuObjectNodes", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("Trimming", "IL2026", Scope = "type", Target = "T:EscapeHall.Game.Scenes.RX00_GameSceneLayout", Justification = "Only JsonNodes are added to JsonArrays.")]
[assembly: UnconditionalSuppressMessage("AOT", "IL3050", Scope = "type", Target = "T:EscapeHall.Game.Scenes.RX00_GameSceneLayout", Justification = "Only JsonNodes are added to JsonArrays.")]
