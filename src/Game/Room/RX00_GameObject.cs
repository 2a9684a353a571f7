using System.Numerics;
using EscapeHall.Game.Ads;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Util;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Room;

/// <summary>
/// The one controller of the game scene. It holds every view, room screen and overlay, wires the
/// hotspots at scene start, gives views their pictures, restores the rooms from the store, and offers
/// the small operations every puzzle uses. Navigation and overlays are in the other parts of this class.
/// </summary>
public sealed partial class RX00_GameObject : Controller, IRoomControls, INavigationHost, INativePanelHost, IInventoryHost
{
    /// <summary>Input is refused this long after the scene starts.</summary>
    public const float StartDelay = 2f;

    [ThreadStatic]
    private static RX00_GameObject? instance;

    private readonly ViewLookup _lookups = new();

    // Rooms
    public Sprite? sp_Room00_01;
    public Sprite? sp_Room01_01;
    public Sprite? sp_Room02_01;
    public Sprite? sp_Room03_01;
    public Sprite? sp_Room04_01;
    public Sprite? sp_Room05_01;

    // Movie timing
    public float float_movieT = 2.0f;
    public float float_movieT01 = 1.0f;
    public bool isSound = true;

    // Scene data
    public SceneObject[] RoomBackGroundPanel = [];
    public SceneObject[] Anime_Light00 = [];

    public SceneObject Movie_Panel = null!;
    public SceneObject Anime_Handle00_00 = null!;
    public SceneObject ItemManager = null!;

    // Scene-bound nodes the puzzles take at start: the slide box's tiles and lift marker, the register's display.
    public SceneObject[] Box01Array = [];
    public SceneObject upTarPosObj00 = null!;
    public SceneObject NumText = null!;

    private readonly RoomNavigation _nav;
    private readonly ItemChainRunner _items;
    private readonly CodeLockRunner _locks;
    private readonly SlideBox _slideBox;
    private readonly Register _register;
    private readonly Pyramid _pyramid;
    private readonly Endings _endings;
    private readonly Overlays _overlays;
    private readonly ActionFeedback _feedback;

    public RX00_GameObject()
    {
        var context = new GameContext(this, this, _lookups);
        _feedback = new ActionFeedback(context);
        _nav = new RoomNavigation(context, this);
        _items = new ItemChainRunner(context, _feedback);
        _locks = new CodeLockRunner(context, _feedback);
        _slideBox = new SlideBox(context, _feedback);
        _register = new Register(context, _feedback);
        _pyramid = new Pyramid(context);
        _endings = new Endings(context, this, _items);
        _overlays = new Overlays(context, this);
    }

    public static RX00_GameObject? Instance => ManagerInstance.Find(ref instance, "GameObject");

    /// <summary>Always false: the game has no tablet layout.</summary>
    public static bool IsIPad => false;

    /// <summary>The inventory on the "ItemManager" node, taken when the scene starts.</summary>
    public RX00_ItemManager itemManager { get; private set; } = null!;

    // Companions, found at scene start; until their own controllers exist, recording stand-ins.

    public IHintCamera cameraManager { get; private set; } = new RecordingHintCamera();

    public IHintBoard hintImageManager { get; private set; } = new RecordingHintBoard();

    public IFullScreenAds FullScreenAds { get; private set; } = new SimulatedFullScreenAds();

    public IBanners Banners { get; private set; } = new SimulatedBanners();

    /// <summary>Used when no fade service is in the scenes.</summary>
    public DirectSceneChanger SceneChanger { get; private set; } = null!;

    /// <summary>The views by name, in registry order.</summary>
    public IReadOnlyDictionary<string, SceneObject> Views => _lookups.Views;

    public SceneObject View(string name) => _lookups.View(name);

    public SceneObject PickUpButton(string item) => _lookups.PickUpButton(item);

    public SceneObject LyingPicture(string item) => _lookups.LyingPicture(item);

    public SceneObject PlacedPicture(string name) => _lookups.PlacedPicture(name);

    public SceneObject MovieFrame(string name) => _lookups.MovieFrame(name);

    private static RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    // The shared operations

    public void getItem(string itemName) => _items.getItem(itemName);

    public void delItem(string itemName) => itemManager.delItemList(itemName);

    public void Itemvisible(string itemName)
    {
        inVisibleBtn();
        itemManager.visibleItemPanel(itemName);
        visibleBtn();
    }

    public void setHintCt(int stage)
    {
        Engine.Store.SetInt(SaveKeys.HintCt, stage);
        Engine.Store.Save();
    }

    public int getHintCt() => Engine.Store.GetInt(SaveKeys.HintCt);

    public static bool checkArrayNum(int[] entered, int[] answer) => CodeLock.Matches(entered, answer);

    public bool getBoolCheck(string key) => Engine.Store.GetInt(key) == 1;

    public void setBoolCheck(string key, bool value)
    {
        Engine.Store.SetInt(key, value ? 1 : 0);
        Engine.Store.Save();
    }

    public SceneObject? getTargetObj() => targetObject00;

    // The puzzles' design names, kept where the scene and the tests look for them.

    public const string RegisterStart = Register.RegisterStart;

    /// <summary>The locks by name, as the lock table lists them.</summary>
    public IReadOnlyDictionary<string, CodeLock> Locks => _locks.Locks;

    public int[] btnBox01Patarn => _slideBox.btnBox01Patarn;

    public Box01State nowBox01 => _slideBox.nowBox01;

    public int selectBox01Num => _slideBox.selectBox01Num;

    public int beforeBtnNum => _slideBox.beforeBtnNum;

    public bool isPyramid => _pyramid.isPyramid;

    public void Script_Btn_R00_Dog00_02() => _items.Script_Btn_R00_Dog00_02();

    public void Script_Btn_Item_Sword00_00() => _items.Script_Btn_Item_Sword00_00();

    public void Script_Btn_Item_DigitalCaliper00_00() => _items.Script_Btn_Item_DigitalCaliper00_00();

    public void Script_Btn_Item_Screwdriver00_00() => _items.Script_Btn_Item_Screwdriver00_00();

    public void Script_Btn_R03_Mirror00_03() => _items.Script_Btn_R03_Mirror00_03();

    public void Btn_R02_Box01Replace(int slot) => _slideBox.Btn_R02_Box01Replace(slot);

    public void Btn_R02_EnterBox01() => _slideBox.Btn_R02_EnterBox01();

    public void Btn_R01_RegisterNum00Num(string digit) => _register.Btn_R01_RegisterNum00Num(digit);

    public void Btn_R01_EnterRegister() => _register.Btn_R01_EnterRegister();

    public void Script_Btn_R01_Pyramid00_02() => _pyramid.Script_Btn_R01_Pyramid00_02();

    void IRoomControls.ShowButtons() => visibleBtn();

    void IRoomControls.HideButtons() => inVisibleBtn();

    void IRoomControls.HideBackButton() => zoomDBtn.SetActive(false);

    bool INavigationHost.ItemCloseUpOpen => itemManager.getIsItemPanel();

    void INavigationHost.CloseItemCloseUp() => itemManager.pushCloseBtn();

    IHintCamera INavigationHost.Camera => cameraManager;

    bool INavigationHost.MovieLock => isMovieLock;

    void INavigationHost.StartLightShow(SceneObject view) => _pyramid.StartLightShowLock(view);

    float INavigationHost.MovieStepDelay => float_movieT;

    void INavigationHost.ShowStatePictures() => ShowStatePictures();

    bool INativePanelHost.ItemCloseUpOpen => itemManager.getIsItemPanel();

    bool INativePanelHost.OverlayOpen => isOpenMenuCanvas;

    void IRoomControls.PutBarsAway() => _overlays.PutBarsAway();

    void IRoomControls.BringBarsBack() => _overlays.BringBarsBack();

    void IRoomControls.OpenView(SceneObject view, string label) => fadeInModule00(view, label);

    void IRoomControls.ShowMoviePanel() => visibleMoviePanel();

    void IRoomControls.HideMoviePanel() => invisibleMoviePanel();

    void IRoomControls.ShowChangedRoom(int room) => ShowChangedRoom(room);

    void IRoomControls.ShowChangedViews() => ShowChangedViews();

    // Scene start

    protected override void Start()
    {
        FindCompanions();
        FindNodes();
        _slideBox.Attach(Box01Array, upTarPosObj00);
        _register.Attach(NumText);
        _pyramid.Attach(Anime_Light00, FindRequired(Pyramid.ReplayButton));
        _feedback.Attach();

        var store = Engine.Store;
        store.SetString(SaveKeys.zoomList, string.Join(',', ViewNames.Registry));
        store.SetString(SaveKeys.zoomNGList, ViewNames.ZoomNgList);
        store.Save();

        FullScreenAds.LoadAppOpenAd();
        FullScreenAds.readAd();
        Banners.ShowBanner01();
        Banners.ShowBanner();

        isMove = false;
        Engine.ReleaseUnusedAssets();
        inVisibleBtn();

        Engine.Frame.VSync = false;
        Engine.Frame.TargetFrameRate = 24;

        fadeCanvas.SetActive(true);

        Btn_StartGame();
        nowZoomState = zoomState.NORMAL;

        if (store.GetInt(SaveKeys.saveDestroy) == 1)
        {
            store.SetInt(SaveKeys.start, 1);
        }
        RewriteHintStage();
        itemManager.closeItemPanel();

        _endings.SetBonusPickUpsShown(false);
        ColourAssist.Apply(Engine);
        GivePictures();
        _locks.SetLockFaces();
        Movie_Panel.SetActive(false);
        _endings.SetBonusPickUpsShown(false);

        if (store.GetInt(SaveKeys.BonusGame) == 1)
        {
            _endings.setBonusStageLoad();
            delItem(ItemNames.Item_LastKey00_00);
        }
        saveLoad();
        _items.HandOutInterruptedRewards();

        DelayedCall(nameof(startConf), StartDelay);
    }

    public void Btn_StartGame()
    {
        startLoad();
        SetRoomList();
        Sound?.loadSoundFile();
        roomNum = 0;
        roomObjects[0].LocalPosition = Vector3.Zero;
        visibleBtn();
    }

    public void startLoad()
    {
        itemManager = ItemManager.GetComponent<RX00_ItemManager>()
            ?? throw new InvalidOperationException($"{ItemManager.Name} carries no {nameof(RX00_ItemManager)}.");
        RewriteHintStage();
        SetZoomList();
        itemManager.loadItem();
        _items.Attach(itemManager);
        inVisibleBtn();
    }

    /// <summary>Input is accepted from now on, and the music starts.</summary>
    public void startConf()
    {
        visibleBtn();
        isMove = true;
        Sound?.PlayBgm();
        Banners.ShowBanner01();
        // A menu opened in the first two seconds keeps the top banner away: it would cover the
        // menu's close button. Closing the menu shows the banner.
        if (!isOpenMenuCanvas)
        {
            Banners.ShowBanner();
        }
    }

    public void SetRoomList()
    {
        _nav.Attach([.. ViewNames.RoomScreens.Select(FindRequired)], RoomBackGroundPanel);
        var assets = StartAssetBundleManager.Instance;
        for (var room = 0; room < roomObjects.Length; room++)
        {
            SetPicture(roomObjects[room], assets?.GetRoomSprite(PictureTable.RoomPicture(room)));
        }
        sp_Room00_01 = assets?.GetRoomSprite(PictureTable.ChangedRoomPicture(0));
        sp_Room01_01 = assets?.GetRoomSprite(PictureTable.ChangedRoomPicture(1));
        sp_Room02_01 = assets?.GetRoomSprite(PictureTable.ChangedRoomPicture(2));
        sp_Room03_01 = assets?.GetRoomSprite(PictureTable.ChangedRoomPicture(3));
        sp_Room04_01 = assets?.GetRoomSprite(PictureTable.ChangedRoomPicture(4));
        sp_Room05_01 = assets?.GetRoomSprite(PictureTable.ChangedRoomPicture(5));
        roomObjects[1].SetActive(false);
        itemManager.closeItemPanel();
    }

    /// <summary>Finds every view, wires the hotspots and pick-ups to their handlers, hides the placed items.</summary>
    public void SetZoomList()
    {
        _lookups.FindAll(FindRequired);
        var unwired = new List<string>();
        foreach (var name in ViewNames.WithHotspot)
        {
            Wire(FindRequired(ViewNames.HotspotButton(name)), ViewNames.HotspotHandler(name), unwired);
        }
        foreach (var pickUp in ItemNames.PickUps)
        {
            Wire(_lookups.PickUpButton(pickUp.Item), pickUp.Button, unwired);
        }
        if (unwired.Count > 0)
        {
            // The puzzles bring these handlers; until then their buttons take taps and do nothing.
            Engine.Log.Warning($"{unwired.Count} buttons have no handler yet: {string.Join(", ", unwired)}");
        }
    }

    /// <summary>Restores what the player sees from the store.</summary>
    public void saveLoad()
    {
        foreach (var pickUp in ItemNames.PickUps)
        {
            if (getBoolCheck(SaveKeys.Item(pickUp.Item)))
            {
                _lookups.PickUpButton(pickUp.Item).SetActive(false);
                _lookups.LyingPicture(pickUp.Item).SetActive(false);
            }
        }
        foreach (var change in RestoreTable.RoomChanges)
        {
            if (getBoolCheck(change.Key))
            {
                ShowChangedRoom(change.Room);
            }
        }
        ShowChangedViews();
        ShowStatePictures();
    }

    /// <summary>Doors, boxes and devices open or solved by now are drawn so on their walls and room screens.</summary>
    public void ShowStatePictures()
    {
        foreach (var state in RestoreTable.StatePictures)
        {
            var done = getBoolCheck(state.Key);
            FindRequired(state.WallPicture).SetActive(done);
            FindRequired(state.RoomPicture).SetActive(done);
        }
    }

    /// <summary>Close-ups whose key is set show their changed picture.</summary>
    public void ShowChangedViews()
    {
        foreach (var (key, view, picture) in RestoreTable.ViewChanges)
        {
            if (getBoolCheck(key))
            {
                SetPicture(View(view), StartAssetBundleManager.Instance?.GetRoomSprite(picture));
            }
        }
    }

    /// <summary>The picture change of a room whose large item was taken or placed, as the restore makes it.</summary>
    public void ShowChangedRoom(int room)
    {
        var change = RestoreTable.RoomChanges.First(c => c.Room == room);
        SetPicture(roomObjects[room], ChangedRoomSprite(room));
        foreach (var (wall, changedWall) in change.Walls)
        {
            // A changed twin in the registry lends its picture; a changed picture of its own comes from the content.
            var picture = _lookups.Views.TryGetValue(changedWall, out var twin) ? twin.Image?.Sprite : StartAssetBundleManager.Instance?.GetRoomSprite(changedWall);
            SetPicture(View(wall), picture);
        }
    }

    // The bonus stage sets itself up here; its part of this class brings the body.

    /// <summary>Back from the background on Android, an app-open ad greets the player unless a menu is open.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !isOpenMenuCanvas && Engine.Device.Platform == RuntimePlatform.Android)
        {
            FullScreenAds.ShowAppOpenAd();
        }
    }

    private void RewriteHintStage() => setHintCt(Engine.Store.GetInt(SaveKeys.HintCt));

    private void FindCompanions()
    {
        cameraManager = ManagerInstance.Existing<IHintCamera>(Engine) ?? cameraManager;
        hintImageManager = ManagerInstance.Existing<IHintBoard>(Engine) ?? hintImageManager;
        FullScreenAds = ManagerInstance.Existing<IFullScreenAds>(Engine) ?? FullScreenAds;
        Banners = ManagerInstance.Existing<IBanners>(Engine) ?? Banners;
        SceneChanger = new DirectSceneChanger(Engine);
    }

    private void FindNodes()
    {
        _nav.FindNodes();
        MenuCanvas = FindRequired(nameof(MenuCanvas));
        CameraMenuCanvas = FindRequired(nameof(CameraMenuCanvas));
        MenuBtn = FindRequired(nameof(MenuBtn));
        CameraMenuBtn = FindRequired(nameof(CameraMenuBtn));
        HintCameraBtn = FindRequired(nameof(HintCameraBtn));
        CompleteButton = FindRequired(nameof(CompleteButton));
        HeaderPanel = FindRequired(nameof(HeaderPanel));
        FooterPanel = FindRequired(nameof(FooterPanel));
        fadeCanvas = FindRequired(nameof(fadeCanvas));
        NativePanel00 = FindRequired(nameof(NativePanel00));
        NativePanel01 = FindRequired(nameof(NativePanel01));
        NativePanel02 = FindRequired(nameof(NativePanel02));
        NativePanel03 = FindRequired(nameof(NativePanel03));
        NativePanel04 = FindRequired(nameof(NativePanel04));
        Movie_Panel = FindRequired(nameof(Movie_Panel));
        Anime_Handle00_00 = FindRequired(nameof(Anime_Handle00_00));
        ItemManager = FindRequired(nameof(ItemManager));
        NativePanelState.Attach([NativePanel00, NativePanel01, NativePanel02, NativePanel03, NativePanel04]);
    }

    private void GivePictures()
    {
        if (StartAssetBundleManager.Instance is not { } assets)
        {
            return;
        }
        foreach (var (node, picture) in PictureTable.Rows)
        {
            SetPicture(FindRequired(node), assets.GetRoomSprite(picture));
        }
        for (var i = 0; i < Anime_Light00.Length && i < PictureTable.Anime_Light00.Count; i++)
        {
            SetPicture(Anime_Light00[i], assets.GetRoomSprite(PictureTable.Anime_Light00[i]));
        }
    }

    private Sprite? ChangedRoomSprite(int room) => room switch
    {
        0 => sp_Room00_01,
        1 => sp_Room01_01,
        2 => sp_Room02_01,
        3 => sp_Room03_01,
        4 => sp_Room04_01,
        5 => sp_Room05_01,
        _ => null,
    };

    private void Wire(SceneObject node, string handler, List<string> unwired)
    {
        if (node.Button is not { } button)
        {
            throw new InvalidOperationException($"{node.Name} has no Button.");
        }
        if (Handlers.Contains(handler))
        {
            button.AddListener(Handlers.Bind(handler, HandlerArgument.None));
        }
        else
        {
            unwired.Add(handler);
        }
    }

    // Pictures held since the start follow the colour-assist setting as it is now.
    private static void SetPicture(SceneObject node, Sprite? sprite)
    {
        if (node.Image is { } image && sprite is not null)
        {
            image.Sprite = StartAssetBundleManager.Existing?.Swapped(sprite) ?? sprite;
        }
    }

    private SceneObject FindRequired(string name) =>
        FindNode(name) ?? throw new InvalidOperationException($"The game scene has no node named {name}.");
}
