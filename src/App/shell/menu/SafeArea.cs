using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Menu;

/// <summary>Keeps a panel inside the part of the screen nothing covers.</summary>
public sealed class SafeArea : Behaviour
{
    protected override void Awake()
    {
        if (Transform is not RectTransform rect) return;
        var (min, max) = Anchors(Screen.SafeArea.X, Screen.SafeArea.Y, Screen.SafeArea.Width, Screen.SafeArea.Height, Screen.Width, Screen.Height);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }

    /// <summary>The anchors that fit a rect to the safe area, as fractions of the screen per axis.</summary>
    public static (Vector2 Min, Vector2 Max) Anchors(float x, float y, float width, float height, float screenWidth, float screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return (Vector2.Zero, Vector2.One);
        return (new Vector2(x / screenWidth, y / screenHeight), new Vector2((x + width) / screenWidth, (y + height) / screenHeight));
    }
}
