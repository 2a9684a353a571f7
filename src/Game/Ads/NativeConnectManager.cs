/*
 * Moves each slot's ad from request to screen through per-slot lists that share one index.
 * RequestNativeAd marks the slot as requested, OnLoaded stores the ad and marks it for drawing,
 * and the next Update draws it and frees the slot. Routine makes the first round of requests; the
 * timers in Update make the later ones. Start must build the lists before any of this runs.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Timing;

namespace EscapeHall.Game.Ads;

/// <summary>
/// Native ads in several panels ("slots"): the start sequence asks for one slot after another, each
/// slot is drawn in the frame after its ad arrives and is asked for again <see cref="timeOut"/>
/// seconds later. The game scene's overlays put the panels away and bring them back. Each slot
/// keeps the ad that arrived for it, so two ads arriving in one frame each reach their own panel;
/// <see cref="nativeAd"/> is the one that arrived last.
/// </summary>
public sealed class NativeConnectManager : Controller
{
    /// <summary>
    /// Its length sets the number of slots. The other arrays are matched to it by index and may be
    /// shorter, hence the length checks before they are used.
    /// </summary>
    public Text[] nativeAdHeadlines = [];
    public Image[] nativeAdImages = [];
    public Image[] adChoicesLogos = [];
    public SceneObject[] NativeTemp00 = [];
    public string[] android_adUnitIds = [];
    public float timeOut = 300f;
    public bool isandroidNG;
    public int ngIndex = -1;

    public List<float> timeElapsedList = [];
    /// <summary>
    /// True from the request until the ad is drawn or the load fails; while it is true the timer
    /// does not ask again.
    /// </summary>
    public List<bool> isAdRequested = [];
    /// <summary>
    /// True means that an ad has arrived and waits to be drawn, not that it is on screen.
    /// </summary>
    public List<bool> isAdDisplayed = [];
    public INativeAd? nativeAd;
    public List<INativeAd?> slotAds = [];
    /// <summary>
    /// One signal for all the slots: any arriving ad raises it, and Routine lowers it.
    /// </summary>
    public bool nativeAdLoaded;
    public int currentAdIndex;

    private AdNetworks? _networks;

    private int SlotCount => nativeAdHeadlines.Length;

    public void RequestNativeAd(int index)
    {
        if (!IsSlot(index))
        {
            Engine.Log.Error("Index out of range: " + index);
            return;
        }
        if (_networks is null)
        {
            return;
        }
        var loader = _networks.Primary.CreateNativeLoader(android_adUnitIds[index]);
        // The handlers capture the index, so a late answer still reaches the slot that asked for
        // it.
        loader.Loaded += ad => OnLoaded(index, ad);
        loader.LoadFailed += error => OnFailed(index, error);
        loader.LoadAd(AdConsent.Request(Engine.Store));
        isAdRequested[index] = true;
    }

    protected override void Start()
    {
        if (nativeAdHeadlines.Length == 0)
        {
            Engine.Log.Error("nativeAdHeadlines is not initialized");
        }
        if (nativeAdImages.Length == 0)
        {
            Engine.Log.Error("nativeAdImages is not initialized");
        }
        if (adChoicesLogos.Length == 0)
        {
            Engine.Log.Error("adChoicesLogos is not initialized");
        }
        _networks = AdNetworks.Find(Engine);
        // Ids that are already set take precedence; the release's ids only fill an empty array.
        if (android_adUnitIds.Length == 0 && _networks is not null)
        {
            android_adUnitIds = [.. _networks.Release.PrimaryUnits.NativeAndroid];
        }
        // The lists must have their full size before the routine starts, because its requests
        // write to them by index.
        var n = SlotCount;
        timeElapsedList = [.. Enumerable.Repeat(0f, n)];
        isAdRequested = [.. Enumerable.Repeat(false, n)];
        isAdDisplayed = [.. Enumerable.Repeat(false, n)];
        slotAds = [.. Enumerable.Repeat<INativeAd?>(null, n)];
        StartRoutine(Routine());
    }

    protected override void Update()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            timeElapsedList[i] += Engine.Time.DeltaTime;
            // With timeOut at 300, a refresh that fails after 5 seconds is asked for again 295
            // seconds later, since a failure leaves the timer running. A request still pending at
            // 300 holds the next one back.
            if (timeElapsedList[i] >= timeOut && !isAdRequested[i])
            {
                timeElapsedList[i] = 0f;
                // Has to precede the request: ResetSlot clears isAdRequested, which
                // RequestNativeAd then sets.
                ResetSlot(i);
                RequestNativeAd(i);
            }
        }
        for (var i = 0; i < SlotCount; i++)
        {
            if (isAdDisplayed[i])
            {
                DisplayNativeAd(i);
                // Drawing can stop early without clearing the mark; clearing it here keeps the
                // slot from being tried, and its error logged, in each frame.
                isAdDisplayed[i] = false;
            }
        }
    }

    private IEnumerable<Wait?> Routine()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            RequestNativeAd(i);
            yield return Wait.Until(() => nativeAdLoaded);
            // Lowered before the next request, or the next wait would end at once on the previous
            // slot's ad.
            nativeAdLoaded = false;
            yield return Wait.Seconds(1f);
        }
    }

    private void OnLoaded(int index, INativeAd ad)
    {
        // An answer may arrive after the controller is gone; it is dropped before any state
        // changes.
        if (IsDestroyed)
        {
            return;
        }
        nativeAd = ad;
        slotAds[index] = ad;
        nativeAdLoaded = true;
        isAdDisplayed[index] = true;
        currentAdIndex = index;
        timeElapsedList[index] = 0f;
    }

    private void OnFailed(int index, AdError error)
    {
        if (IsDestroyed)
        {
            return;
        }
        Engine.Log.Error("Failed to load native ad at index " + index + ": " + error.Message);
        isAdRequested[index] = false;
    }

    /// <summary>
    /// A slot needs both a headline and a unit id: with three headlines and two ids, index 2 is
    /// refused.
    /// </summary>
    private bool IsSlot(int index) => index >= 0 && index < SlotCount && index < android_adUnitIds.Length;

    /// <summary>
    /// Holds back the slots up to and including ngIndex, on Android only: with ngIndex 1, slots 0
    /// and 1 stay undrawn, and with -1 none is held back.
    /// </summary>
    private bool Suppressed(int index) =>
        isandroidNG && Engine.Device.Platform == RuntimePlatform.Android && ngIndex >= 0 && index <= ngIndex;

    private void DisplayNativeAd(int index)
    {
        if (Suppressed(index))
        {
            return;
        }
        if ((index >= 0 && index < slotAds.Count ? slotAds[index] : null) is not { } ad)
        {
            Engine.Log.Error("nativeAd is null");
            return;
        }
        if (!IsSlot(index))
        {
            Engine.Log.Error("Index out of range: " + index);
            return;
        }
        // Checked before anything is cleared, so a slot with missing parts is left as it was.
        if (index >= nativeAdImages.Length || index >= adChoicesLogos.Length || index >= NativeTemp00.Length)
        {
            Engine.Log.Error("UI components are not assigned at index: " + index);
            return;
        }
        // Clearing first keeps the previous ad's picture from standing beside the new headline
        // when the new ad brings no image.
        ClearElements(index);
        var headline = nativeAdHeadlines[index];
        var image = nativeAdImages[index];
        var logo = adChoicesLogos[index];
        headline.Value = ad.Headline;
        if (ad.Images.Count > 0)
        {
            image.Sprite = ad.Images[0];
            image.PreserveAspect = true;
        }
        else
        {
            Engine.Log.Error("nativeAdImageTexture is null or empty");
        }
        if (ad.AdChoicesLogo is { } mark)
        {
            // Switched on explicitly because an earlier ad without a logo may have switched it
            // off.
            logo.Owner.SetActive(true);
            logo.Sprite = mark;
            logo.PreserveAspect = true;
        }
        else
        {
            logo.Owner.SetActive(false);
        }
        // The nodes' own rectangles take the taps, so no separate hit area is needed.
        if (!ad.RegisterHeadline(headline.Owner))
        {
            Engine.Log.Error("Failed to register Headline Text Game Object");
        }
        if (!ad.RegisterAdChoicesLogo(logo.Owner))
        {
            Engine.Log.Error("Failed to register Ad Choices Logo Game Object");
        }
        ad.RegisterImages([image.Owner]);
        // A failed registration is only logged, so the panel is shown regardless.
        ShowPanel(NativeTemp00[index]);
        // The refresh period counts from the drawing, and clearing isAdRequested lets the timer
        // ask again.
        timeElapsedList[index] = 0f;
        isAdRequested[index] = false;
        isAdDisplayed[index] = false;
    }

    // An emptied panel goes out of sight until its next ad is drawn, rather than hang there blank.
    private void ResetSlot(int index)
    {
        if (index < SlotCount && index < nativeAdImages.Length && index < adChoicesLogos.Length)
        {
            ClearElements(index);
        }
        // A panel without a fade group is emptied but not hidden.
        if (index < NativeTemp00.Length && NativeTemp00[index].FadeGroup is { } fade && !Suppressed(index))
        {
            fade.Hide();
        }
        timeElapsedList[index] = 0f;
        isAdRequested[index] = false;
        isAdDisplayed[index] = false;
    }

    /// <summary>
    /// Expects an index valid for all three arrays; both callers check that first.
    /// </summary>
    private void ClearElements(int index)
    {
        nativeAdHeadlines[index].Value = "";
        nativeAdImages[index].Sprite = null;
        nativeAdImages[index].SpriteName = null;
        adChoicesLogos[index].Sprite = null;
        adChoicesLogos[index].SpriteName = null;
    }

    // The panel goes on screen through the game scene's bookkeeping: while an overlay or the item
    // close-up is up it stays away, and whichever is up brings it back when it closes.
    private void ShowPanel(SceneObject panel)
    {
        if (panel.FadeGroup is { } fade)
        {
            // Undoes the Hide that ResetSlot applied before the refresh.
            fade.Show();
        }
        var game = ManagerInstance.Existing<INativePanelHost>(Engine);
        // A negative number covers both a missing host and a panel the host does not list; either
        // way the panel is activated directly.
        var number = game is null ? -1 : game.NativePanelState.NumberOf(panel);
        if (game is null || number < 0)
        {
            panel.SetActive(true);
            return;
        }
        game.NativePanelState.ShowArrived(number, game.ItemCloseUpOpen, game.OverlayOpen);
    }
}
