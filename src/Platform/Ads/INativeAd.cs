using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads;

/// <summary>
/// A native ad as data, drawn by the game's own nodes. The game registers the nodes that show
/// each part so the network can count views and taps; a registration reports whether it took.
/// </summary>
public interface INativeAd
{
    string Headline { get; }

    string Body { get; }

    string Advertiser { get; }

    string CallToAction { get; }

    Sprite? Icon { get; }

    /// <summary>The main pictures, possibly none.</summary>
    IReadOnlyList<Sprite> Images { get; }

    /// <summary>The ad-choices mark, when the ad has one.</summary>
    Sprite? AdChoicesLogo { get; }

    AdResponseInfo ResponseInfo { get; }

    /// <summary>Takes a node with a text.</summary>
    bool RegisterHeadline(SceneObject node);

    /// <summary>Takes a node with an image.</summary>
    bool RegisterAdChoicesLogo(SceneObject node);

    /// <summary>Takes nodes with images, at least one.</summary>
    bool RegisterImages(IReadOnlyList<SceneObject> nodes);

    bool RegisterIcon(SceneObject node);

    /// <summary>Takes a node with a text or a button.</summary>
    bool RegisterCallToAction(SceneObject node);

    bool RegisterBody(SceneObject node);

    bool RegisterAdvertiser(SceneObject node);
}
