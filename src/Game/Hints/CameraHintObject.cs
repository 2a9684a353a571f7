using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>
/// The hint camera: an album of the zoomed views the player photographed, stored as one
/// comma-separated string, with rows of ten slots that rewarded ads unlock in order. The game scene
/// reports every view change; the camera shows its button on a view it may still record.
/// </summary>
public sealed partial class RX00_HintCameraObject : Controller, IHintCamera
{
    /// <summary>Slots per row.</summary>
    public const int RowSize = 10;

    /// <summary>The album string holds at most this many fields.</summary>
    public const int AlbumFields = 110;

    /// <summary>Tap states are kept for this many slots; the same number means "none selected".</summary>
    public const int StateSlots = 114;

    public const float DimAlpha = 0.6f;
    public const float EnlargedScale = 5.5f;
    public const float EnlargeTime = 0.4f;
    public const float ShrinkTime = 0.4f;
    public const float FlightTime = 0.8f;

    /// <summary>Where the name caption of an enlarged photo comes to rest, under the photo.</summary>
    public static readonly Vector3 CaptionPosition = new(0f, -330f, 0f);

    private static readonly Regex RoomView = new("^R0[0-9]_", RegexOptions.CultureInvariant);
    // Pictures come from the archive under lower-cased names, so every comparison of a picture's name
    // with a view's name ignores case.
    private static readonly Regex NeverPhotographed = new("^Room|^Movie_", RegexOptions.CultureInvariant | RegexOptions.IgnoreCase);

    public SceneObject FadeCameraObject = null!;
    public SceneObject CameraButton = null!;
    public SceneObject VisibleCamera = null!;
    public SceneObject RewardPanel = null!;
    public SceneObject NowLoadingCameraPanel = null!;
    public SceneObject NoImagePanel = null!;
    public SceneObject InternetNG = null!;
    public SceneObject BtnCameraObject00 = null!;
    public SceneObject[] BtnCameraObject = [];
    public SceneObject[] BtnCameraTarObject = [];
    public RX00_GameObject gameManager = null!;
    public SceneObject[] CameraBlindPanel = [];
    public SceneObject[] CameraRowList = [];

    /// <summary>Each row's words that it waits for photos; they go with the row's first photo.</summary>
    public SceneObject[] CameraRowWaiting = [];
    public SceneObject CountPanel = null!;
    public SceneObject CountText = null!;
    public SceneObject CompletePanel = null!;
    public SceneObject CompleteButton = null!;
    public SceneObject[] CameraListButton = [];
    public SceneObject[] CameraListImage = [];
    public SceneObject TextBox = null!;
    public SceneObject Text = null!;
    public bool isRoomSpriteName;

    public int nowPart;
    public int[] StateBtn = new int[StateSlots];
    public int selectBtnNum = StateSlots;

    /// <summary>Slots as laid out in the scene, capped by what the album string can hold.</summary>
    public int SlotCount => Math.Min(CameraListImage.Length, AlbumFields);

    /// <summary>Filled slots in a row from slot 0: the counter's figure.</summary>
    public int PhotoCount
    {
        get
        {
            for (var i = 0; i < SlotCount; i++)
            {
                if (CameraListImage[i].Image?.Sprite is null)
                {
                    return i;
                }
            }
            return SlotCount;
        }
    }

    private static RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    private bool InBonusGame => Engine.Store.GetInt(SaveKeys.BonusGame) == 1;

    /// <summary>Shows the camera button on a view it may still record; hides it otherwise.</summary>
    public void CheckCameraObject00(SceneObject? view) => ShowShutter(MayPhotograph(view));

    // The header's shutter picture shows with the camera button over it, so the header offers a photo only where one can be taken.
    private void ShowShutter(bool shown)
    {
        BtnCameraObject00.SetActive(shown);
        _headerShutter ??= FindNode(nameof(RX00_GameObject.HintCameraBtn));
        _headerShutter?.SetActive(shown);
    }

    private SceneObject? _headerShutter;

    /// <summary>Takes a photo of the current view into the first free unlocked slot.</summary>
    public void getItem(int tarNum)
    {
        var slot = intCameraOK() - 1;
        if (slot < 0 || gameManager.targetObject00 is not { } view || !RoomView.IsMatch(view.Name)
            || view.Image?.Sprite is not { } picture)
        {
            return;
        }
        FadeCameraObject.Image!.Sprite = picture;
        FadeCameraObject.SetActive(true);
        Sound?.Play(SoundEffects.Camera_Phone01_1);
        ShowShutter(false);
        var flight = Engine.Tweens.Sequence();
        flight.Append(Engine.Tweens.Scale(FadeCameraObject, new Vector3(0.15f, 0.15f, 0f), ShrinkTime));
        flight.Append(Engine.Tweens.Move(FadeCameraObject, CameraButton.Position, FlightTime));
        flight.OnComplete(() =>
        {
            FadeCameraObject.SetActive(false);
            FadeCameraObject.Image!.Sprite = null;
            FadeCameraObject.Image.SpriteName = null;
            FadeCameraObject.LocalScale = Vector3.One;
            FadeCameraObject.Position = Vector3.Zero;
        });
        NoImagePanel.SetActive(false);
        FillSlot(slot, picture);
        saveCameraCsvDate(slot, PictureName(picture));
        UpdateCounter();
    }

    /// <summary>1-based number of the first free slot among the unlocked ones; 0 when none.</summary>
    public int intCameraOK()
    {
        var unlocked = Engine.Store.GetInt(SaveKeys.intCameraList);
        if (unlocked <= 1)
        {
            return 0;
        }
        for (var i = 0; i < Math.Min(unlocked, SlotCount); i++)
        {
            if (CameraListImage[i].Image?.Sprite is null)
            {
                return i + 1;
            }
        }
        return 0;
    }

    public void pushItemBtn(int tarNum)
    {
        if (tarNum < 0 || tarNum >= SlotCount || CameraListImage[tarNum].Image?.Sprite is not { } picture)
        {
            return;
        }
        switch (StateBtn[tarNum])
        {
            case 0:
                if (selectBtnNum < SlotCount && selectBtnNum != tarNum)
                {
                    StateBtn[selectBtnNum] = 0;
                    SetSlotAlpha(selectBtnNum, DimAlpha);
                }
                SetSlotAlpha(tarNum, 1f);
                selectBtnNum = tarNum;
                StateBtn[tarNum] = 1;
                break;
            case 1:
                Enlarge(CameraListButton[tarNum], picture);
                SetSlotAlpha(tarNum, DimAlpha);
                if (isRoomSpriteName)
                {
                    TextBox.Position = VisibleCamera.Position;
                    Engine.Tweens.Move(TextBox, CaptionPosition, EnlargeTime);
                    TextBox.SetActive(true);
                    Text.Text!.Value = ViewNameOf(picture);
                }
                StateBtn[tarNum] = 2;
                break;
            default:
                StateBtn[tarNum] = 0;
                selectBtnNum = StateSlots;
                break;
        }
    }

    public void pushItemBtn01() => pushItemBtn(1);

    public void pushItemBtn02() => pushItemBtn(2);

    public void pushItemBtn03() => pushItemBtn(3);

    public void pushItemBtn04() => pushItemBtn(4);

    /// <summary>The camera menu closed: the enlarged photo, the selection and the caption go.</summary>
    public void allReset()
    {
        VisibleCamera.SetActive(false);
        for (var i = 0; i < SlotCount; i++)
        {
            if (CameraListImage[i].Image?.Sprite is not null)
            {
                SetSlotAlpha(i, DimAlpha);
            }
        }
        Array.Clear(StateBtn);
        selectBtnNum = StateSlots;
        TextBox.SetActive(false);
    }

    /// <summary>The camera menu opened: the counter, and the completion picture the first time the album is full.</summary>
    public void CheckCompletePanel()
    {
        UpdateCounter();
        if (PhotoCount == SlotCount && Engine.Store.GetInt(SaveKeys.First_Complete) == 0)
        {
            Engine.Store.SetInt(SaveKeys.First_Complete, 1);
            Engine.Store.Save();
            pushCompleteBtn();
        }
    }

    public void pushCompleteBtn()
    {
        if (CompleteButton.Image?.Sprite is { } picture)
        {
            Enlarge(CompleteButton, picture);
        }
    }

    public void pushCloseRewardPanelBtn()
    {
        Engine.Store.SetInt(SaveKeys.isCameraOK, 1);
        Engine.Store.Save();
        RewardPanel.SetActive(false);
    }

    public void ngCloseBtn()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        InternetNG.SetActive(false);
    }

    /// <summary>Unlocks row r, but only right after the last unlocked one.</summary>
    public void ShowCameraRowOpen(int RowCt)
    {
        var store = Engine.Store;
        if (RowCt < 1)
        {
            store.SetInt(SaveKeys.isCameraList, 1);
        }
        else if (RowCt >= CameraBlindPanel.Length || CameraBlindPanel[RowCt - 1].ActiveSelf)
        {
            return;
        }
        var row = Math.Max(RowCt, 0);
        if (row < CameraBlindPanel.Length)
        {
            CameraBlindPanel[row].SetActive(false);
        }
        store.SetInt(SaveKeys.intCameraList, (row + 1) * RowSize);
        store.SetInt(SaveKeys.RowCt, row);
        store.Save();
        if (row + 1 < CameraRowList.Length)
        {
            CameraRowList[row + 1].SetActive(true);
        }
        UpdateCounter();
        CheckCameraObject00(gameManager.targetObject00);
    }

    public void SavePart(int partNum)
    {
        nowPart = partNum;
        Engine.Store.SetInt(SaveKeys.HintCameraPart, partNum);
        Engine.Store.Save();
    }

    /// <summary>Puts a fixed object button's picture into the first free slot; the album string is left as it is.</summary>
    public void reload_getItem(int tarNum)
    {
        var slot = intCameraOK() - 1;
        if (slot < 0 || tarNum < 0 || tarNum >= BtnCameraObject.Length || tarNum >= BtnCameraTarObject.Length
            || BtnCameraTarObject[tarNum].Image?.Sprite is not { } picture)
        {
            return;
        }
        FillSlot(slot, picture);
        BtnCameraObject[tarNum].SetActive(false);
    }

    /// <summary>Gives every slot whose album field is filled the room picture of that name.</summary>
    public void setStartSprite()
    {
        var album = getArraySprite();
        Engine.Store.SetString(SaveKeys.CameraSpriteStr, string.Join(',', album));
        Engine.Store.Save();
        var assets = StartAssetBundleManager.Instance;
        for (var i = 0; i < SlotCount && i < album.Length; i++)
        {
            if (album[i].Length > 0 && assets?.GetCreditAudio(album[i]) is { } picture)
            {
                FillSlot(i, picture);
                NoImagePanel.SetActive(false);
            }
        }
    }

    public void saveCameraCsvDate(int num, string changeStr)
    {
        var album = getArraySprite();
        if (num < 0 || num >= album.Length)
        {
            return;
        }
        album[num] = changeStr;
        Engine.Store.SetString(SaveKeys.CameraSpriteStr, string.Join(',', album));
        Engine.Store.Save();
    }

    /// <summary>The album's fields, always <see cref="AlbumFields"/> of them.</summary>
    public string[] getArraySprite()
    {
        var fields = Engine.Store.GetString(SaveKeys.CameraSpriteStr, EmptyAlbum).Split(',');
        var album = new string[AlbumFields];
        for (var i = 0; i < AlbumFields; i++)
        {
            album[i] = i < fields.Length ? fields[i] : "";
        }
        return album;
    }

    public string[] getArrayZoom() => Engine.Store.GetString(SaveKeys.zoomList).Split(',');

    public string[] getArrayNGZoom() => Engine.Store.GetString(SaveKeys.zoomNGList).Split(',');

    /// <summary>110 empty fields.</summary>
    public static string EmptyAlbum { get; } = new(',', AlbumFields - 1);

    /// <summary>A picture's album name: its name without "(Clone)".</summary>
    public static string PictureName(Sprite picture) => picture.Name.Replace("(Clone)", "", StringComparison.Ordinal);

    /// <summary>The view a photo shows, named as the game names it rather than as its archive file is.</summary>
    public static string ViewNameOf(Sprite picture)
    {
        var name = PictureName(picture);
        return ViewNames.Registry.FirstOrDefault(v => string.Equals(v, name, StringComparison.OrdinalIgnoreCase)) ?? name;
    }

    protected override void Start()
    {
        // The photo button's picture is downloaded content, which the scene file cannot name.
        if (BtnCameraObject00.Image is { } button && StartAssetBundleManager.Instance?.GetRoomSprite(CameraMenuLayout.CameraPicture) is { } camera)
        {
            button.Sprite = camera;
        }
        setStartSprite();
        if (Engine.Store.GetInt(SaveKeys.isCameraOK) != 0)
        {
            RewardPanel.SetActive(false);
        }
        nowPart = Engine.Store.GetInt(SaveKeys.HintCameraPart);
        if (CameraRowList.Length > 0)
        {
            CameraRowList[0].SetActive(true);
        }
        if (Engine.Store.GetInt(SaveKeys.isCameraList) == 1)
        {
            var last = Engine.Store.GetInt(SaveKeys.RowCt);
            for (var i = 0; i <= last && i < CameraBlindPanel.Length; i++)
            {
                CameraBlindPanel[i].SetActive(false);
                if (i + 1 < CameraRowList.Length)
                {
                    CameraRowList[i + 1].SetActive(true);
                }
            }
        }
        UpdateCounter();
        CheckCameraObject00(null);
        RequestRewardedAd();
    }

    private bool MayPhotograph(SceneObject? view)
    {
        if (InBonusGame || Engine.Store.GetInt(SaveKeys.isCameraList) == 0 || view?.Image?.Sprite is not { } picture)
        {
            return false;
        }
        var name = PictureName(picture);
        if (NeverPhotographed.IsMatch(name))
        {
            return false;
        }
        // Also covers the unlocked rows being full while locked rows remain: a tap would take nothing.
        if (intCameraOK() == 0)
        {
            return false;
        }
        // A wall keeps its place on the list whatever picture its state gives it.
        if (getArrayNGZoom().Contains(name, StringComparer.OrdinalIgnoreCase) || getArrayNGZoom().Contains(view.Name, StringComparer.OrdinalIgnoreCase))
        {
            return false;
        }
        return !getArraySprite().Any(field => field.Length > 0 && string.Equals(field, name, StringComparison.OrdinalIgnoreCase));
    }

    private void FillSlot(int slot, Sprite picture)
    {
        CameraListButton[slot].SetActive(true);
        CameraListImage[slot].Image!.Sprite = picture;
        if (slot / RowSize < CameraRowWaiting.Length)
        {
            CameraRowWaiting[slot / RowSize].SetActive(false);
        }
        SetSlotAlpha(slot, DimAlpha);
    }

    private void SetSlotAlpha(int slot, float alpha)
    {
        if (CameraListButton[slot].Image is { } image)
        {
            image.Color = Color.White with { A = alpha };
        }
    }

    private void UpdateCounter()
    {
        var count = PhotoCount;
        CountText.Text!.Value = count.ToString(CultureInfo.InvariantCulture);
        if (count == SlotCount)
        {
            CountPanel.SetActive(false);
            CompletePanel.SetActive(true);
            CompleteButton.SetActive(true);
        }
        if (InBonusGame && Engine.Store.GetInt(SaveKeys.isCameraList) == 1)
        {
            var next = Engine.Store.GetInt(SaveKeys.RowCt) + 1;
            if (next < CameraRowList.Length)
            {
                CameraRowList[next].SetActive(false);
            }
        }
    }

    private void Enlarge(SceneObject source, Sprite picture)
    {
        VisibleCamera.LocalScale = Vector3.One;
        VisibleCamera.Position = source.Position;
        VisibleCamera.Image!.Sprite = picture;
        VisibleCamera.SetActive(true);
        Engine.Tweens.Scale(VisibleCamera, new Vector3(EnlargedScale, EnlargedScale, 0f), EnlargeTime);
        Engine.Tweens.Move(VisibleCamera, Vector3.Zero, EnlargeTime);
    }
}
