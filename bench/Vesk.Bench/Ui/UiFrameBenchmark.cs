/*
 * Measures the processor cost of building one interface frame, with a headless backend in place of
 * a window. Setup opens the engine, builds a HUD canvas and a dialog canvas above it, and runs one
 * build before anything is measured. The two benchmarks then call the same builder on the same
 * tree, one leaving it alone and the other first rewriting the HUD's counter labels. BuildHud
 * hands those labels back so that the second benchmark can reach them without searching the scene.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vesk.Engine.Assets;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Hosting;

namespace Vesk.Bench.Ui;

/// <summary>
/// One interface frame of a full dialog (shade, panel, header, wrapped text, a grid of item slots
/// with icons and counts, two buttons) over the location HUD (bars, counters, quick slots): the
/// layout pass and the building of the draw list, as the window does every frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private EngineHost _host = null!;
    private UiDrawListBuilder _builder = null!;
    /// <summary>
    /// The ten HUD labels whose text changes: four bar values and six quick slot counts. The
    /// dialog's labels are not among them, so their text stays fixed in both benchmarks.
    /// </summary>
    private Label[] _counters = [];
    /// <summary>
    /// Grows by one per invocation, so consecutive frames never write the same text.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        // Set before the host opens and before the first sprite is asked for, so that sprite
        // loading during the build below already sees this folder.
        SpriteAssets.CacheFolder = Path.Combine(Path.GetTempPath(), "vesk-bench-atlas");
        _host = new EngineHost(new HeadlessBackend { ScreenWidth = 1920, ScreenHeight = 1080 });
        _host.Open();
        // Read only after Open, since both canvases are created in the scene that is active then.
        var scene = SceneManager.ActiveScene;
        var hud = UiObjects.CreateCanvas("HUD", scene);
        // The higher sorting order puts the dialog over the HUD, which is created without one.
        var popup = UiObjects.CreateCanvas("Dialogs", scene, sortingOrder: 10);
        _counters = BuildHud(hud.RectTransform);
        BuildDialog(popup.RectTransform);
        _builder = new UiDrawListBuilder(new UiDrawList());
        // The first build meets a tree that was never laid out. Doing it here keeps that cost out
        // of the steady frame. The size matches the backend's screen and the size used in both
        // benchmarks; a different one would change the layout being measured.
        _builder.Build(1920, 1080);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A steady frame: nothing changed since the last one.</summary>
    [Benchmark(Baseline = true)]
    public int SteadyFrame()
    {
        _builder.Build(1920, 1080);
        // Returning the count gives BenchmarkDotNet a result to consume, so the work can't be
        // dropped as unused.
        return _builder.List.Count;
    }

    /// <summary>A frame where the HUD's counters changed their text (relayout of those labels).</summary>
    [Benchmark]
    public int FrameWithChangedCounters()
    {
        _frame++;
        foreach (var counter in _counters)
        {
            // The remainder keeps the text at one or two digits: frame 99 writes "99", frame 100
            // writes "0" and frame 101 writes "1". The formatting and its string are part of the
            // measured time and memory.
            counter.Text = (_frame % 100).ToString(CultureInfo.InvariantCulture);
        }

        _builder.Build(1920, 1080);
        return _builder.List.Count;
    }

    /// <summary>
    /// Builds the HUD under the given root and returns the labels in creation order, bars first and
    /// then quick slots.
    /// </summary>
    private static Label[] BuildHud(RectTransform root)
    {
        var counters = new List<Label>();
        string[] bars = ["heart-plus", "meat", "water-drop", "lightning-helix"];
        for (var i = 0; i < bars.Length; i++)
        {
            // Anchored at the top left, where negative y goes down: the bars sit at y -40, -102,
            // -164 and -226, which leaves 10 units between bars 52 high.
            var bar = Element(root, "Bar", new Vector2(360, 52), new Vector2(40, -40 - (i * 62)), new Vector2(0, 1), "VeskUI/ui_bar_bg", ImageType.Sliced);
            var fill = Element(bar, "Fill", new Vector2(290, 36), new Vector2(60, 0), new Vector2(0, 0.5f), "VeskUI/ui_bar_fill", ImageType.Filled);
            // Element adds an Image whenever it gets a sprite, so the component is there. The bars
            // are filled to 0.3, 0.45, 0.6 and 0.75, so each fill has its own width.
            fill.SceneObject.GetComponent<Image>()!.FillAmount = 0.3f + (i * 0.15f);
            Element(bar, "Icon", new Vector2(60, 60), new Vector2(0, 0), new Vector2(0, 0.5f), "VeskUI/" + bars[i], ImageType.Simple);
            counters.Add(Text(bar, "Value", "75 / 100", 26, UiAlignment.MiddleCenter));
        }

        var quick = Element(root, "Quick Slots", new Vector2(700, 120), new Vector2(0, 30), new Vector2(0.5f, 0), null, ImageType.Simple);
        var row = quick.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Six slots of 104 and five gaps of 12 take 684 of the row's 700 units.
        row.Spacing = 12;
        for (var i = 0; i < 6; i++)
        {
            var slot = Element(quick, "Slot", new Vector2(104, 104), Vector2.Zero, new Vector2(0.5f, 0.5f), "VeskUI/ui_slot", ImageType.Sliced);
            Element(slot, "Icon", new Vector2(80, 80), Vector2.Zero, new Vector2(0.5f, 0.5f), "VeskUI/wood-axe", ImageType.Simple);
            counters.Add(Text(slot, "Count", "12", 24, UiAlignment.LowerRight));
        }

        for (var i = 0; i < 3; i++)
        {
            // Measured from the bottom right corner, so x runs leftwards: -40, -210 and -380, with
            // 20 units between buttons 150 wide.
            var button = Element(root, "Button", new Vector2(150, 150), new Vector2(-40 - (i * 170), 40), new Vector2(1, 0), "VeskUI/ui_button_dark", ImageType.Sliced);
            button.SceneObject.AddComponent<Button>();
            Element(button, "Icon", new Vector2(100, 100), Vector2.Zero, new Vector2(0.5f, 0.5f), "VeskUI/crossed-swords", ImageType.Simple);
        }

        return [.. counters];
    }

    /// <summary>
    /// Builds the dialog from back to front: the shade over the whole canvas comes first, then the
    /// panel, and the panel's contents as its children.
    /// </summary>
    private static void BuildDialog(RectTransform root)
    {
        var shade = UiObjects.Create("Shade", root);
        shade.Stretch();
        shade.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        shade.SceneObject.AddComponent<Button>();

        var panel = Element(root, "Panel", new Vector2(1200, 820), Vector2.Zero, new Vector2(0.5f, 0.5f), "VeskUI/ui_panel", ImageType.Sliced);
        panel.SceneObject.AddComponent<CanvasGroup>();
        var header = Text(panel, "Header", "Workbench", 48, UiAlignment.MiddleCenter);
        // Text has already stretched the label over the whole panel, so these values must be set
        // after it. They tie the header to the panel's top edge over its full width; the body
        // below is placed the same way.
        header.RectTransform.AnchorMin = new Vector2(0, 1);
        header.RectTransform.AnchorMax = new Vector2(1, 1);
        header.RectTransform.SizeDelta = new Vector2(0, 80);
        header.RectTransform.AnchoredPosition = new Vector2(0, -50);

        // The colour and space tags are there to put markup parsing and wrapping into the measured
        // text, beside the plain labels.
        var body = Text(panel, "Body", "Put <color=#F2C46BFF>logs</color> and <color=#9FC7E8FF>stones</color> in the slots below, "
            + "add fuel and wait: the bench works while you are away, but only in your home location. Price: 1<space=0.5em>250 coins.", 30, UiAlignment.UpperLeft);
        body.RectTransform.AnchorMin = new Vector2(0, 1);
        body.RectTransform.AnchorMax = new Vector2(1, 1);
        body.RectTransform.SizeDelta = new Vector2(-80, 120);
        body.RectTransform.AnchoredPosition = new Vector2(0, -160);

        var grid = Element(panel, "Grid", new Vector2(1100, 360), new Vector2(0, -20), new Vector2(0.5f, 0.5f), null, ImageType.Simple);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Eight cells and seven gaps take 8 * 120 + 7 * 16 = 1072 of the grid's 1100 units, so a
        // ninth does not fit beside them and the 16 slots fill two rows.
        layout.CellSize = new Vector2(120, 120);
        layout.Spacing = new Vector2(16, 16);
        string[] icons = ["wood-pile", "stone-pile", "meat", "fish-cooked", "mushroom", "water-drop", "two-coins", "hammer-nails"];
        for (var i = 0; i < 16; i++)
        {
            // The size of one unit is only a placeholder, as the grid's CellSize decides how large
            // a slot becomes.
            var slot = Element(grid, "Slot", Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f), "VeskUI/ui_slot", ImageType.Sliced);
            // Eight names for 16 slots: slot 8 starts over with the first icon, so each is drawn
            // twice.
            Element(slot, "Icon", new Vector2(90, 90), Vector2.Zero, new Vector2(0.5f, 0.5f), "VeskUI/" + icons[i % icons.Length], ImageType.Simple);
            Text(slot, "Count", (i * 3).ToString(CultureInfo.InvariantCulture), 24, UiAlignment.LowerRight);
        }

        for (var i = 0; i < 2; i++)
        {
            // Centres at -180 and 180 with a width of 300 leave 60 units between the two buttons.
            var button = Element(panel, "Button", new Vector2(300, 90), new Vector2(i == 0 ? -180 : 180, 60), new Vector2(0.5f, 0), "VeskUI/ui_button", ImageType.Sliced);
            button.SceneObject.AddComponent<Button>();
            Text(button, "Label", i == 0 ? "Cancel" : "<u>Start</u>", 34, UiAlignment.MiddleCenter);
        }
    }

    /// <summary>
    /// Creates a child whose anchors and pivot are one and the same point, so position is the
    /// offset from that point of the parent to the same point of the child. With (1, 0), for
    /// example, it runs from corner to corner at the bottom right. A null sprite gives a bare
    /// container without an Image, and type is then ignored.
    /// </summary>
    private static RectTransform Element(RectTransform parent, string name, Vector2 size, Vector2 position, Vector2 anchor, string? sprite, ImageType type)
    {
        var rect = UiObjects.Create(name, parent, size, position);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        if (sprite != null)
        {
            var image = rect.SceneObject.AddComponent<Image>();
            image.Sprite = SpriteAssets.Get(sprite);
            image.Type = type;
        }

        return rect;
    }

    /// <summary>
    /// Creates a label stretched over its parent; callers that want another area change the
    /// RectTransform afterwards. It is no raycast target, so a label lying over a button does not
    /// take the pointer from it.
    /// </summary>
    private static Label Text(RectTransform parent, string name, string text, float size, UiAlignment alignment)
    {
        var rect = UiObjects.Create(name, parent);
        rect.Stretch();
        var label = rect.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }
}
