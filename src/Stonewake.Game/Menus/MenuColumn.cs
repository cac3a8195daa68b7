using Stonewake.Engine.Ui;

namespace Stonewake.Game.Menus;

/// <summary>
/// Stacks the shown buttons of a menu column from the top when the menu starts, so a button the menu
/// hides (Continue on a fresh game) leaves no gap.
/// </summary>
public sealed class MenuColumn : Component
{
    /// <summary>Distance from the top of one button to the top of the next, in canvas units.</summary>
    public float spacing = 64f;

    protected override void OnStart()
    {
        var y = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            var rect = child.GetComponent<UiRect>();
            if (!child.ActiveSelf || rect is null)
            {
                continue;
            }
            rect.AnchorMin = new Vector2(0.5f, 1f);
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.AnchoredPosition = new Vector2(0f, y);
            y -= spacing;
        }
    }
}
