/*
 * Sets the camera's orthographic size from the screen's height-to-width ratio, once on Awake and,
 * if _isAlwaysUpdate is on, every frame. The last ratio is remembered, so frames without a change
 * stop early. Changed base settings therefore take effect only when the ratio next changes.
 */
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Util;

/// <summary>Fits the orthographic camera to the screen's aspect so that the base resolution stays in view.</summary>
public sealed class CameraSizeUpdater : Controller
{
    public Camera? _camera;
    public BaseType _baseType = BaseType.Both;
    public float _baseWidth = 1080f;
    public float _baseHeight = 1920f;
    public float _pixelPerUnit = 100f;
    public bool _isAlwaysUpdate;
    public float _currentAspect;

    protected override void Awake() => UpdateCameraSize();

    protected override void Update()
    {
        if (_isAlwaysUpdate)
        {
            UpdateCameraSize();
        }
    }

    public void UpdateCameraSize()
    {
        var screen = Engine.Screen;
        var aspect = (float)screen.Height / screen.Width;
        if (Approximately(aspect, _currentAspect))
        {
            return;
        }
        _currentAspect = aspect;
        _camera ??= Owner.Camera;
        if (_camera is null)
        {
            return;
        }
        // Half the base height in world units: 1920 / 100 * 0.5 = 9.6.
        var baseSize = _baseHeight / _pixelPerUnit * 0.5f;
        var baseAspect = _baseHeight / _baseWidth;
        // Both enlarges the view only on screens taller than the base: 1080x2400 gives 9.6 * 2.222
        // / 1.778 = 12, while 1536x2048 keeps 9.6, where Width would give 7.2.
        _camera.OrthographicSize = _baseType switch
        {
            BaseType.Height => baseSize,
            BaseType.Width => baseSize * aspect / baseAspect,
            _ => baseAspect <= aspect ? baseSize * aspect / baseAspect : baseSize,
        };
    }

    /// <summary>
    /// The tolerance is a millionth of the larger value; the tiny floor lets two zeros count as
    /// equal.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
