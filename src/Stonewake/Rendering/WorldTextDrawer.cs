using Raylib_cs;
using Stonewake.Engine.Core;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using EngineCamera = Stonewake.Engine.Rendering.Camera;

namespace Stonewake.Desktop.Rendering;

/// <summary>
/// Texts standing in the world: each is projected through the camera and drawn flat, facing the viewer,
/// at the height its character size has at that distance. Laid out once at the atlas size and scaled,
/// so walking towards a sign does not lay it out anew every frame.
/// </summary>
internal sealed class WorldTextDrawer
{
    private readonly TextDrawer _text;

    public WorldTextDrawer(TextDrawer text)
    {
        _text = text;
    }

    public void Draw(GameRuntime runtime, EngineCamera camera)
    {
        var renderers = runtime.Graphics.Renderers;
        var viewport = runtime.Screen.Size;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * (MathF.PI / 180f));
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not TextMesh sign || !sign.Visible || !sign.IsActiveAndEnabled || string.IsNullOrEmpty(sign.Text))
            {
                continue;
            }
            var screen = camera.WorldToScreenPoint(sign.Transform.Position, viewport);
            if (screen.Z <= camera.NearClip || screen.Z > camera.FarClip)
            {
                continue;
            }
            var worldHeight = sign.CharacterSize * MathF.Abs(sign.Transform.LossyScale.Y);
            var pixels = worldHeight / (2f * screen.Z * tanHalf) * viewport.Y;
            if (pixels < 1f)
            {
                continue;
            }
            var layout = _text.LayoutFor(sign, sign.Text, _text.AtlasSize, 0f, wrap: false);
            var scale = pixels / _text.AtlasSize;
            var width = layout.Width * scale;
            var height = layout.Height * scale;
            var center = ScreenSpace.ToTopLeft(new System.Numerics.Vector2(screen.X, screen.Y), viewport.Y);
            var box = new Rectangle(center.X - (width * 0.5f), center.Y - (height * 0.5f), width, height);
            _text.Draw(layout, box, TextAlign.MiddleCenter, scale, ColorConversion.ToRaylib(sign.Color));
        }
    }
}
