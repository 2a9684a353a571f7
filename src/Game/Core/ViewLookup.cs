using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

/// <summary>
/// The game scene's nodes by the catalogues' names: the views in registry order, the pick-up buttons,
/// the pictures of items lying and placed, and the cutscene frames. Filled once when the scene starts.
/// </summary>
public sealed class ViewLookup
{
    private readonly Dictionary<string, SceneObject> _views = [];
    private readonly Dictionary<string, SceneObject> _pickUpButtons = [];
    private readonly Dictionary<string, SceneObject> _lyingPictures = [];
    private readonly Dictionary<string, SceneObject> _setPictures = [];
    private readonly Dictionary<string, SceneObject> _movieFrames = [];

    /// <summary>The views by name, in registry order.</summary>
    public IReadOnlyDictionary<string, SceneObject> Views => _views;

    public SceneObject View(string name) =>
        _views.TryGetValue(name, out var view) ? view : throw new KeyNotFoundException($"{name} is no view of the registry.");

    public SceneObject PickUpButton(string item) => _pickUpButtons[item];

    public SceneObject LyingPicture(string item) => _lyingPictures[item];

    public SceneObject PlacedPicture(string name) => _setPictures[name];

    public SceneObject MovieFrame(string name) => _movieFrames[name];

    /// <summary>Finds every node of the catalogues; the placed items start hidden.</summary>
    public void FindAll(Func<string, SceneObject> find)
    {
        foreach (var name in ViewNames.Registry)
        {
            _views[name] = find(name);
        }
        foreach (var pickUp in ItemNames.PickUps.Concat(ItemNames.BonusPickUps))
        {
            _pickUpButtons[pickUp.Item] = find(pickUp.Button);
            _lyingPictures[pickUp.Item] = find(ItemNames.LyingPicture(pickUp.Item));
        }
        foreach (var name in ItemNames.SetPictures)
        {
            var picture = find(name);
            _setPictures[name] = picture;
            picture.SetActive(false);
        }
        foreach (var frame in MovieFrames.All)
        {
            _movieFrames[frame] = find(frame);
        }
    }
}
