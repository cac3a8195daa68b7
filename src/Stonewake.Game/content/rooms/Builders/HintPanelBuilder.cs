using Stonewake.Engine.Physics;
using Stonewake.Engine.Rendering;
using Stonewake.Engine.Ui;
using Stonewake.Game.Documents;
using Stonewake.Game.Documents.Pictures;
using Stonewake.Game.Exploration;
using Stonewake.Game.Hints;
using Stonewake.Game.Interaction;

namespace Stonewake.Game.Content.Rooms.Builders;

/// <summary>
/// The hint stone on a room's interface: a small button in the top-right corner, the temple's sun beside
/// the word "Hints" and the number of hints ready on a gold seal, and, hidden until it is pressed, the
/// hint panel in the middle of the view. The panel keeps clear of the map button (top left), the bag
/// button (bottom right) and the inventory's slide-in case on the right edge.
/// <para>
/// From the top the panel holds: its title between two small gold seals (the hidden glasses); the hints
/// ready, in a gold disc that fills as the next one grows, with the hints used so far on the right; the
/// steps received before; the step just received; and along the bottom the step counter, the button
/// and, for the ball machine only, the button that opens its cupboard outright.
/// </para>
/// </summary>
public static class HintPanelBuilder
{
    public const string HolderName = "Hint system";
    public const string StoneButtonName = "Hint stone";
    public const string StoneCountName = "Hint stone count";
    public const string PanelName = "Hint panel";
    public const string TitleName = "Hint title";
    public const string LeftGlassName = "Hint glass left";
    public const string RightGlassName = "Hint glass right";
    public const string TickerName = "Hint ticker";
    public const string AvailableName = "Hints ready";
    public const string AllowanceName = "Hint allowance";
    public const string UsedLabelName = "Hints used label";
    public const string UsedName = "Hints used";
    public const string PreviousName = "Earlier hints";
    public const string PreviousTextName = "Earlier hints text";
    public const string ActiveTextName = "Hint text";
    public const string CounterName = "Hint step counter";
    public const string HintButtonName = "Hint button";
    public const string HintButtonLabelName = "Hint button label";
    public const string ForceSolveButtonName = "Ball machine button";
    public const string AmuletTemplateName = "Hint amulet";

    // Label keys of the panel's own words.
    public const string StoneLabelKey = "hint_stone";
    public const string TitleKey = "hint_title";
    public const string UsedLabelKey = "hint_used";
    public const string ForceSolveKey = "hint_force_solve";

    public static readonly Vector2 StoneButtonSize = new(164f, 48f);

    /// <summary>The stone mirrors the map button across the top of the screen.</summary>
    public static readonly Vector2 StoneButtonPosition = new(-102f, -50f);

    public static readonly Vector2 PanelSize = new(760f, 620f);
    public static readonly Vector2 HintButtonSize = new(260f, 56f);
    public static readonly Vector2 ForceSolveButtonSize = new(196f, 56f);

    public const float Margin = 32f;
    public const float TickerSize = 64f;
    public const float TitleFontSize = 30f;
    public const float AllowanceFontSize = 20f;
    public const float PreviousFontSize = 19f;
    public const float ActiveFontSize = 23f;
    public const float ButtonFontSize = 22f;

    /// <summary>The earliest steps stand this far down the panel, in a block this tall.</summary>
    public const float PreviousTop = 150f;

    public const float PreviousHeight = 226f;
    public const float ActiveTop = 394f;
    public const float ActiveHeight = 138f;

    /// <summary>The amulet's size and the turn that sets its face towards the camera.</summary>
    public const float AmuletScale = 0.16f;

    public static readonly Vector3 AmuletFacingOffset = new(90f, 0f, 0f);

    public static readonly PanelLook Look = new(
        Fill: new Color(0.075f, 0.062f, 0.05f, 0.94f),
        Edge: new Color(0.88f, 0.72f, 0.44f, 0.6f),
        Text: new Color(0.98f, 0.92f, 0.77f));

    public static readonly Color DimInk = new(0.55f, 0.49f, 0.40f);

    private static readonly Color Gold = new(0.95f, 0.78f, 0.42f);
    private static readonly Color TickerBack = new(0.16f, 0.13f, 0.10f, 0.95f);
    private static readonly Color Rule = new(0.88f, 0.72f, 0.44f, 0.35f);
    private static readonly Color AmuletGold = new(0.92f, 0.72f, 0.30f);
    private static readonly Color AmuletGem = new(0.30f, 0.62f, 0.95f);

    /// <summary>Adds the hint stone, the hidden panel and the hint system under <paramref name="canvasObject"/>.</summary>
    public static HintSystemScript Build(SceneObject canvasObject)
    {
        ArgumentNullException.ThrowIfNull(canvasObject);
        var scene = canvasObject.Scene;
        // The script sits on a holder that stays active, so the credits grow while the panel is hidden.
        var holder = scene.CreateObject(HolderName, canvasObject);
        holder.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);

        var stone = scene.CreateObject(StoneButtonName, holder);
        // The panel's face catches presses, so only a press beside it closes it.
        var panel = MenuBuilder.Panel(holder, PanelName, Vector2.Zero, PanelSize, shown: true);
        var panelGroup = panel.AddComponent<CanvasGroup>();

        var title = MenuBuilder.Label(panel, TitleName, TitleKey, top: 16f, height: 40f, TitleFontSize, MenuBuilder.TitleColor);
        title.Alignment = TextAlign.MiddleCenter;
        var glasses = new[] { Glass(panel, LeftGlassName, -150f, 0), Glass(panel, RightGlassName, 150f, 1) };

        var ticker = Ticker(panel);
        var available = PanelText(panel, AvailableName, new Vector2(0f, 1f), new Vector2(Margin + (TickerSize * 0.5f), -70f - (TickerSize * 0.5f)), new Vector2(TickerSize, TickerSize), 30f, Look.Text, TextAlign.MiddleCenter);
        var allowance = PanelText(panel, AllowanceName, new Vector2(0f, 1f), new Vector2(Margin + TickerSize + 16f + 200f, -70f - (TickerSize * 0.5f)), new Vector2(400f, TickerSize), AllowanceFontSize, Look.Text, TextAlign.MiddleLeft);
        var usedLabel = PanelText(panel, UsedLabelName, new Vector2(1f, 1f), new Vector2(-Margin - 110f, -84f), new Vector2(220f, 26f), 18f, MenuBuilder.QuietColor, TextAlign.MiddleRight);
        usedLabel.SceneObject.AddComponent<UILocalization>(l => l.Key = UsedLabelKey);
        var used = PanelText(panel, UsedName, new Vector2(1f, 1f), new Vector2(-Margin - 110f, -114f), new Vector2(220f, 32f), 26f, Look.Text, TextAlign.MiddleRight);

        var rule = scene.CreateObject("Hint rule", panel);
        rule.AddComponent<UiRect>(r => AcrossTop(r, 146f, 2f));
        rule.AddComponent<UiImage>(i =>
        {
            i.Color = Rule;
            i.RaycastTarget = false;
        });

        var previous = scene.CreateObject(PreviousName, panel);
        previous.AddComponent<UiRect>(r => AcrossTop(r, PreviousTop, PreviousHeight));
        var previousGroup = previous.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var previousText = scene.CreateObject(PreviousTextName, previous);
        previousText.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        var earlier = previousText.AddComponent<UiText>(t =>
        {
            t.FontSize = PreviousFontSize;
            t.Color = MenuBuilder.QuietColor;
            // Bottom-aligned, so the earlier steps lead straight into the one just received.
            t.Alignment = TextAlign.LowerLeft;
            t.Wrap = true;
        });

        var activeObject = scene.CreateObject(ActiveTextName, panel);
        activeObject.AddComponent<UiRect>(r => AcrossTop(r, ActiveTop, ActiveHeight));
        var active = activeObject.AddComponent<UiText>(t =>
        {
            t.FontSize = ActiveFontSize;
            t.Color = Look.Text;
            t.Alignment = TextAlign.UpperCenter;
            t.Wrap = true;
            t.Shadow = true;
        });

        var counter = PanelText(panel, CounterName, Vector2.Zero, new Vector2(Margin + 60f, 24f + 28f), new Vector2(120f, 56f), 22f, MenuBuilder.QuietColor, TextAlign.MiddleLeft);
        var (hintButton, hintLabel) = PanelButton(MenuBuilder.FixedButton(panel, HintButtonName, "", HintButtonSize), new Vector2(0.5f, 0f), new Vector2(0f, 24f + 28f), ButtonFontSize);
        hintLabel.SceneObject.Name = HintButtonLabelName;
        var (forceSolve, _) = PanelButton(MenuBuilder.Button(panel, ForceSolveButtonName, ForceSolveKey, ForceSolveButtonSize), new Vector2(1f, 0f), new Vector2(-Margin - (ForceSolveButtonSize.X * 0.5f), 24f + 28f), 18f);

        var script = holder.AddComponent<HintSystemScript>(h =>
        {
            h.mainObjectCanvasGroup = panelGroup;
            h.previousHintsCanvasGroup = previousGroup;
            h.activeHintText = active;
            h.previousHintText = earlier;
            h.activeNrText = counter;
            h.hintButton = hintButton;
            h.hintButtonText = hintLabel;
            h.activeHintButtonTextColor = Look.Text;
            h.inActiveHintButtonTextColor = DimInk;
            h.forceSolveButton = forceSolve.SceneObject;
            h.availableNrText = available;
            h.availableTextDescription = allowance;
            h.usedHintsText = used;
            h.availableTickerImage = ticker;
            h.amuletTemplate = BuildAmuletTemplate(scene);
            h.offsetForAmuletInstantiation = AmuletFacingOffset;
        });
        foreach (var glass in glasses)
        {
            glass.theHintSystem = script;
        }
        hintButton.AddHandler(script.justClickedGiveMeHintButton);
        forceSolve.AddHandler(script.clickedForceSolveBouncer);
        BuildStone(stone, script);
        forceSolve.SceneObject.SetActive(false);
        panel.SetActive(false);
        // Over the panel: a walkthrough the browser cannot open shows its address there.
        script.linkNotice = LinkNoticeBuilder.Build(canvasObject);
        return script;
    }

    private static void BuildStone(SceneObject stone, HintSystemScript script)
    {
        var scene = stone.Scene;
        stone.AddComponent<UiRect>().Place(new Vector2(1f, 1f), StoneButtonPosition, StoneButtonSize);
        var face = stone.AddComponent<UiImage>(i =>
        {
            i.Color = Look.Fill;
            i.CornerRadius = 10f;
            i.Outline = Look.Edge;
            i.OutlineWidth = 1.5f;
        });
        stone.AddComponent<UiButton>(b => b.TargetGraphic = face).AddHandler(script.clickedHintStone);

        var sun = scene.CreateObject("Hint stone sun", stone);
        sun.AddComponent<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(40f, 40f));
        sun.AddComponent<UiImage>(i =>
        {
            i.Texture = LoadingIconImage.Create();
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var label = scene.CreateObject("Hint stone label", stone);
        label.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = Vector2.One;
            r.AnchoredPosition = new Vector2(22f, 0f);
            r.SizeDelta = new Vector2(-52f, -8f);
        });
        label.AddComponent<UiText>(t =>
        {
            t.FontSize = 20f;
            t.Color = Look.Text;
            t.RaycastTarget = false;
        });
        label.AddComponent<UILocalization>(l => l.Key = StoneLabelKey);

        // The seal with the number of hints ready sits on the stone's lower left corner.
        var seal = scene.CreateObject("Hint stone seal", stone);
        seal.AddComponent<UiRect>().Place(new Vector2(0f, 0f), new Vector2(4f, 4f), new Vector2(24f, 24f));
        seal.AddComponent<UiImage>(i =>
        {
            i.Color = Gold;
            i.CornerRadius = 12f;
            i.RaycastTarget = false;
        });
        var count = scene.CreateObject(StoneCountName, seal);
        count.AddComponent<UiRect>().Stretch(Vector2.Zero, Vector2.One);
        script.hintStoneCountText = count.AddComponent<UiText>(t =>
        {
            t.FontSize = 17f;
            t.Color = ReadersBuilder.Ink;
            t.RaycastTarget = false;
        });
    }

    // A small gold seal beside the title; the two together are the hidden glasses of the hint cheat.
    private static HintCheatGlass Glass(SceneObject panel, string name, float x, int id)
    {
        var glass = panel.Scene.CreateObject(name, panel);
        glass.AddComponent<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(x, -36f), new Vector2(20f, 20f));
        glass.AddComponent<UiImage>(i =>
        {
            i.Color = Gold with { A = 0.75f };
            i.CornerRadius = 10f;
        });
        return glass.AddComponent<HintCheatGlass>(g => g.glassID = id);
    }

    // The disc that fills clockwise as the next hint grows, over a dark ring.
    private static UiImage Ticker(SceneObject panel)
    {
        var scene = panel.Scene;
        var position = new Vector2(Margin + (TickerSize * 0.5f), -70f - (TickerSize * 0.5f));
        var back = scene.CreateObject(TickerName + " ring", panel);
        back.AddComponent<UiRect>().Place(new Vector2(0f, 1f), position, new Vector2(TickerSize, TickerSize));
        back.AddComponent<UiImage>(i =>
        {
            i.Color = TickerBack;
            i.CornerRadius = TickerSize * 0.5f;
            i.Outline = Look.Edge;
            i.OutlineWidth = 2f;
            i.RaycastTarget = false;
        });
        var fill = scene.CreateObject(TickerName, panel);
        fill.AddComponent<UiRect>().Place(new Vector2(0f, 1f), position, new Vector2(TickerSize - 8f, TickerSize - 8f));
        return fill.AddComponent<UiImage>(i =>
        {
            i.Texture = Disc();
            i.Color = Gold with { A = 0.55f };
            i.Fill = ImageFill.Radial;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
    }

    private static Texture Disc()
    {
        const int size = 64;
        var canvas = new PictureCanvas(size, size);
        canvas.Disc(new Vector2(size * 0.5f, size * 0.5f), (size * 0.5f) - 1f, Color.White);
        return new Texture("Hint ticker disc", canvas.Image);
    }

    private static UiText PanelText(SceneObject panel, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAlign alignment)
    {
        var textObject = panel.Scene.CreateObject(name, panel);
        textObject.AddComponent<UiRect>().Place(anchor, position, size);
        return textObject.AddComponent<UiText>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Wrap = true;
        });
    }

    // A menu button of the game's look, placed along the bottom of the panel, its label wrapping.
    private static (UiButton Button, UiText Label) PanelButton(UiButton button, Vector2 anchor, Vector2 position, float fontSize)
    {
        var size = button.GetComponent<UiRect>()!.SizeDelta;
        button.GetComponent<UiRect>()!.Place(anchor, position, size);
        var label = button.Transform.Find(MenuBuilder.LabelName)!.SceneObject.GetComponent<UiText>()!;
        label.FontSize = fontSize;
        label.Alignment = TextAlign.MiddleCenter;
        label.Wrap = true;
        return (button, label);
    }

    private static void AcrossTop(UiRect rect, float top, float height)
    {
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -top);
        rect.SizeDelta = new Vector2(-2f * Margin, height);
    }

    // A gold sun disc with a blue stone at its heart, on its own in the template store: the hint stone
    // copies it in front of the camera. Its scale is even on every axis, as the amulet grows evenly.
    private static SceneObject BuildAmuletTemplate(Scene rigScene)
    {
        var templates = rigScene.Runtime.Scenes.Templates;
        var amulet = rigScene.Runtime.Scenes.CreateTemplate(AmuletTemplateName);
        amulet.Tag = CameraController_L1.InteractableTag;
        amulet.Transform.LocalScale = new Vector3(AmuletScale);
        amulet.AddComponent<SphereCollider>(c => c.Radius = 0.6f);
        var disc = templates.CreateObject("Amulet disc", amulet);
        disc.Transform.LocalScale = new Vector3(1f, 0.12f, 1f);
        disc.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cylinder;
            r.Color = AmuletGold;
        });
        var gem = templates.CreateObject("Amulet gem", amulet);
        gem.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        gem.Transform.LocalScale = new Vector3(0.34f, 0.12f, 0.34f);
        gem.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Sphere;
            r.Color = AmuletGem;
            r.Unlit = true;
        });
        amulet.AddComponent<InteractableReciever>(p => p.myBoss = amulet);
        amulet.AddComponent<HintAmulet>();
        return amulet;
    }
}
