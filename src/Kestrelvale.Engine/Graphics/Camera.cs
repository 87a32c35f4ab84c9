using System.Numerics;
using Kestrelvale.Engine.Scene;

namespace Kestrelvale.Engine.Graphics;

/// <summary>
/// The view onto the world: an orthographic camera whose position is the world point shown at the
/// centre of the 1920×1080 design canvas and whose <see cref="orthographicSize"/> is half the height
/// it shows, in world units. With the default 5.4 one world unit is 100 design pixels, so world
/// sprites carry 100 pixels per unit. Canvases are not seen through the camera: their widgets are
/// laid out in design pixels. A scene without a camera shows the world at one unit per design pixel.
/// </summary>
public sealed class Camera : Component
{
    public const float DesignHalfHeight = 540f;

    /// <summary>Half the shown height in world units.</summary>
    public float orthographicSize = 5.4f;

    /// <summary>Design pixels per world unit.</summary>
    public float PixelsPerUnit => orthographicSize > 0 ? DesignHalfHeight / orthographicSize : 1f;

    /// <summary>World space to design canvas (row vectors).</summary>
    public Matrix3x2 ViewMatrix =>
        Matrix3x2.CreateTranslation(-transform.position) * Matrix3x2.CreateScale(PixelsPerUnit);

    /// <summary>Where a world point appears on the design canvas.</summary>
    public Vector2 WorldToDesign(Vector2 world) => Vector2.Transform(world, ViewMatrix);

    /// <summary>The world point under a design-canvas point.</summary>
    public Vector2 DesignToWorld(Vector2 design) => (design / PixelsPerUnit) + transform.position;

    /// <summary>The first enabled camera of a scene, or null; read every frame, so kept in a list, not searched.</summary>
    public static Camera? Main(EngineRuntime runtime) => runtime.GetService<CameraList>()?.First;

    public override void OnEnable()
    {
        var list = Engine.GetService<CameraList>();
        if (list is null)
        {
            list = new CameraList();
            Engine.SetService(list);
        }

        list.Add(this);
    }

    public override void OnDisable() => gameObject.Runtime?.GetService<CameraList>()?.Remove(this);

    /// <summary>The enabled cameras of a runtime, in the order they came on.</summary>
    internal sealed class CameraList
    {
        private readonly List<Camera> cameras = [];

        public Camera? First => cameras.Count > 0 ? cameras[0] : null;

        public void Add(Camera c) => cameras.Add(c);

        public void Remove(Camera c) => cameras.Remove(c);
    }
}
