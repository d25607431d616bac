/*
 * Checks how pointer input becomes hover, press, click, drag and wheel events on UI elements, and
 * which element is hit when several overlap. Each test builds its own UiScene and lays out rects
 * on a canvas, then either drives the host's input or calls UiRaycaster directly to read the
 * ordered hit list. Input set on the host takes effect when a frame is stepped, so the order of
 * setting a position or held state and stepping matters. Results come from click counters, button
 * states, hit lists or the two private recorder components, whose event lists pin both the kind
 * and the order of the calls.
 */
using System.Numerics;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

/// <summary>
/// Layout values count canvas units down from the top-left, while pointer positions count screen
/// pixels up from the bottom-left. The default 540x960 screen over the 1080x1920 reference makes
/// one canvas unit half a pixel, so a 200-unit button covers 100 pixels.
/// </summary>
public sealed class PointerTests
{
    [Fact]
    public void Clicking_a_button_by_object_or_position_invokes_its_listeners()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Play", 440f, 1680f, 200f, 200f);
        var clicks = UiScene.CountClicks(button);

        // Click aims at the button's place on the screen but still goes through hit testing, so an
        // element in front of the button would take it.
        ui.Host.Click(button);
        ui.Host.ClickAt(new Vector2(270f, 960f - 890f)); // (540, 1780) on the canvas at half scale
        ui.Host.ClickAt(new Vector2(10f, 10f));           // beside it

        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// A row names one change to an otherwise clickable button and says whether the click still
    /// arrives. The switch in the test matches these names as plain strings, so a renamed row needs
    /// its case renamed too.
    /// </summary>
    public static TheoryData<string, bool> Gates => new()
    {
        { "none", true },
        { "group not interactable", false },
        { "group blocks no raycasts", false },
        { "inner group ignores a blocking parent", true },
        { "button not interactable", false },
        { "button disabled", false },
        { "object inactive", false },
        { "image not a raycast target", false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void Canvas_groups_and_flags_gate_clicks(string gate, bool clicked)
    {
        using var ui = new UiScene();
        // Two nested full-size rects sit between the canvas and the button, so a group can act
        // from the parent, from the inner level, or from both at once.
        var panel = UiElements.CreateRect("Panel", ui.Root).Fill();
        var inner = UiElements.CreateRect("Inner", panel).Fill();
        var button = ui.AddButton("Button", 100f, 100f, parent: inner);
        var clicks = UiScene.CountClicks(button);
        // Taken before the gate is applied, so the click lands on the same point whatever the gate
        // does to the button.
        var center = Vantrel.Engine.UI.UiGeometry.ScreenCenter(button.SceneObject.RectTransform!);
        // A name without a case changes nothing. The "none" row relies on that, and a misspelt row
        // that expects no click would fail with a count of 1.
        switch (gate)
        {
            case "group not interactable":
                panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "group blocks no raycasts":
                panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            // The parent's setting alone stops the click, as the case above shows. The inner group
            // cuts that inheritance, and its own BlocksRaycasts keeps its default, so the button
            // is hit again.
            case "inner group ignores a blocking parent":
                panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                inner.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "button not interactable":
                button.Interactable = false;
                break;
            case "button disabled":
                button.Enabled = false;
                break;
            case "object inactive":
                button.SceneObject.SetActive(false);
                break;
            // The image is what the pointer hits on this button, so without it the click finds
            // nothing even though the Button itself stays enabled and interactable.
            case "image not a raycast target":
                button.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
                break;
        }

        ui.Host.ClickAt(center);
        Assert.Equal(clicked ? 1 : 0, clicks());
    }

    /// <summary>
    /// Hover is kept while the pointer rests, but a press does a fresh hit test. Front loses its
    /// raycast target under a still pointer: it stays hovered for that frame, then the press and
    /// click go to Back, and the hover moves along with them.
    /// </summary>
    [Fact]
    public void A_resting_pointer_keeps_its_hover_until_it_moves_but_presses_what_lies_under_it_now()
    {
        using var ui = new UiScene();
        var back = ui.AddButton("Back", 100f, 100f);
        // Same rect as Back but added later, so it lies in front and takes the first hover.
        var front = ui.AddButton("Front", 100f, 100f);
        var backClicks = UiScene.CountClicks(back);
        var frontClicks = UiScene.CountClicks(front);
        var center = UiGeometry.ScreenCenter(back.SceneObject.RectTransform!);
        var input = ui.Host.Input;
        input.PointerPosition = center;
        ui.Host.StepFrames(1);
        // Stored now because the press further down changes both states before the asserts run.
        var hoveredFirst = back.State == ButtonState.Normal && front.State == ButtonState.Hovered;

        front.GetComponent<Image>()!.RaycastTarget = false; // the front button no longer catches the pointer
        ui.Host.StepFrames(1);
        var hoveredAtRest = front.State == ButtonState.Hovered;
        // Held and released in separate frames, so that one frame sees the press begin and the
        // next sees it end over the same object, which completes a click.
        input.PointerHeld = true;
        ui.Host.StepFrames(1);
        input.PointerHeld = false;
        ui.Host.StepFrames(1);

        Assert.True(hoveredFirst);
        Assert.True(hoveredAtRest);
        Assert.Equal((1, 0), (backClicks(), frontClicks()));
        Assert.Equal((ButtonState.Hovered, ButtonState.Normal), (back.State, front.State));
    }

    /// <summary>
    /// The counterpart to the resting hover above: an object that only stops catching the pointer
    /// keeps its hover, but one that is deactivated loses it in the next frame, and the button
    /// behind takes over without any pointer movement.
    /// </summary>
    [Fact]
    public void A_resting_pointer_leaves_what_it_was_over_when_that_is_hidden()
    {
        using var ui = new UiScene();
        var back = ui.AddButton("Back", 100f, 100f);
        var front = ui.AddButton("Front", 100f, 100f);
        ui.Host.Input.PointerPosition = UiGeometry.ScreenCenter(back.SceneObject.RectTransform!);
        ui.Host.StepFrames(1);

        front.SceneObject.SetActive(false);
        ui.Host.StepFrames(1);

        Assert.Equal(ButtonState.Hovered, back.State);
        Assert.Equal(back.SceneObject, ui.Events.Hovered);
    }

    [Fact]
    public void Group_that_lets_hits_through_hands_the_click_to_what_is_behind()
    {
        using var ui = new UiScene();
        var back = ui.AddButton("Back", 100f, 100f);
        var overlay = UiElements.CreateRect("Overlay", ui.Root).Fill();
        // The image makes the overlay a hit target. It has no click handler, yet the click is not
        // handed on to the button behind, because only the parents of the front-most hit are
        // searched for a handler.
        overlay.SceneObject.AddComponent<Image>();
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        var backClicks = UiScene.CountClicks(back);

        ui.Host.Click(back);
        Assert.Equal(0, backClicks()); // the overlay is in front and catches it

        group.BlocksRaycasts = false;
        ui.Host.Click(back);
        Assert.Equal(1, backClicks());
    }

    /// <summary>
    /// Walks one nested pair of groups through six settings, clicking after each. The outer group
    /// stands for a hidden window that lets hits through; the inner one decides whether that rule
    /// reaches the button.
    /// </summary>
    [Fact]
    public void Group_below_a_hidden_window_blocks_again_while_it_ignores_its_parents()
    {
        using var ui = new UiScene();
        var window = UiElements.CreateRect("Hidden window", ui.Root).Fill();
        var hidden = window.SceneObject.AddComponent<CanvasGroup>();
        hidden.BlocksRaycasts = false;
        var inner = UiElements.CreateRect("Inner", window).Fill();
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        var button = ui.AddButton("Button", 100f, 100f, parent: inner);
        var clicks = UiScene.CountClicks(button);
        var counted = new List<int>();
        // The counter is never reset, so the stored numbers are running totals: a repeated number
        // means the click missed, and a step up by one means it landed.
        void ClickAndCount()
        {
            ui.Host.Click(button);
            counted.Add(clicks());
        }

        ClickAndCount();                                   // passed through with its window: 0
        innerGroup.IgnoreParentGroups = true;
        ClickAndCount();                                   // blocks again: 1
        // Switching the object off and on must not lose the group's IgnoreParentGroups setting, so
        // this click has to land like the one before.
        inner.SceneObject.SetActive(false);
        inner.SceneObject.SetActive(true);
        ClickAndCount();                                   // still after a deactivation: 2
        // A disabled group no longer shields its children, so the window's pass-through setting
        // reaches the button even though IgnoreParentGroups is still true.
        innerGroup.Enabled = false;
        ClickAndCount();                                   // its group off, the window's rule holds: 2
        innerGroup.Enabled = true;
        innerGroup.BlocksRaycasts = false;
        ClickAndCount();                                   // ignores its parents but lets through: 2
        // The three settings change together before the next click. With the inner group following
        // its parents again, the click lands only because the window blocks hits once more.
        innerGroup.BlocksRaycasts = true;
        hidden.BlocksRaycasts = true;
        innerGroup.IgnoreParentGroups = false;
        ClickAndCount();                                   // the window shown again: 3

        Assert.Equal([0, 1, 2, 2, 2, 3], counted);
    }

    [Theory]
    [InlineData(false, false, 1)] // no raycaster: hit-tested
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]  // a disabled raycaster: drawn but not hit
    public void Canvas_raycaster_switches_hits_on_its_canvas(bool hasRaycaster, bool enabled, int expected)
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        var clicks = UiScene.CountClicks(button);
        // Without a raycaster there is nothing to enable, so the first row's enabled value is not
        // used. That row shows that a canvas is hit-tested by default and that the component only
        // serves to switch this off.
        if (hasRaycaster)
        {
            ui.Canvas.SceneObject.AddComponent<CanvasRaycaster>().Enabled = enabled;
        }

        ui.Host.Click(button);

        Assert.Equal(expected, clicks());
    }

    /// <summary>
    /// The three rects overlap at the probed point. Top covers 160 to 180 across and 130 to 150
    /// down, so its centre (170, 140) also lies inside First (100 to 300, 100 to 200) and Second
    /// (150 to 350, 120 to 220).
    /// </summary>
    [Fact]
    public void Hits_come_front_most_first_across_siblings_and_canvases()
    {
        using var ui = new UiScene();
        ui.AddButton("First", 100f, 100f);
        ui.AddButton("Second", 150f, 120f);
        var overCanvas = UiElements.CreateCanvas(ui.Scene, "Over", sortOrder: 5);
        var top = ui.AddButton("Top", 160f, 130f, 20f, 20f, overCanvas.Transform);
        var hits = new List<UiHit>();

        // A fresh raycaster is asked directly, with no frame stepped and no event system involved,
        // so the test sees the whole ordered list and not just the winner.
        new UiRaycaster().Raycast(ui.Host.Runtime, UiGeometry.ScreenCenter(top.SceneObject.RectTransform!), hits);

        Assert.Equal(["Top", "Second", "First"], hits.Select(h => h.SceneObject.Name));
        // Depth counts from the front, so it equals the hit's index in the list across canvases,
        // not its place within one canvas.
        Assert.Equal([0, 1, 2], hits.Select(h => h.Depth));
    }

    /// <summary>
    /// A stays on the scene's own canvas, which has the default order and comes first in the
    /// hierarchy. In the last row B has 3 and C has 1, so B leads although C's canvas was created
    /// later.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "C B A")]  // equal sort orders: later in the hierarchy is in front
    [InlineData(-1, 0, "C A B")] // a later canvas with a lower order lies behind
    [InlineData(3, 1, "B C A")]
    public void Canvases_stack_by_sort_order_then_hierarchy_order(int bOrder, int cOrder, string frontFirst)
    {
        using var ui = new UiScene();
        ui.AddButton("A", 100f, 100f);
        ui.AddButton("B", 100f, 100f, parent: UiElements.CreateCanvas(ui.Scene, "B canvas", sortOrder: bOrder).Transform);
        var c = ui.AddButton("C", 100f, 100f, parent: UiElements.CreateCanvas(ui.Scene, "C canvas", sortOrder: cOrder).Transform);
        var hits = new List<UiHit>();

        new UiRaycaster().Raycast(ui.Host.Runtime, UiGeometry.ScreenCenter(c.SceneObject.RectTransform!), hits);

        Assert.Equal(frontFirst.Split(' '), hits.Select(h => h.SceneObject.Name));
    }

    /// <summary>
    /// Guards against stacking by enable order. B's canvas is switched off and on, which makes it
    /// the last one enabled, yet C must stay in front. Only moving C's canvas ahead of the others
    /// in the hierarchy puts it behind B.
    /// </summary>
    [Fact]
    public void Canvases_of_equal_order_stack_by_where_they_stand_not_by_when_they_were_enabled()
    {
        using var ui = new UiScene();
        var b = UiElements.CreateCanvas(ui.Scene, "B canvas");
        var c = UiElements.CreateCanvas(ui.Scene, "C canvas");
        ui.AddButton("B", 100f, 100f, parent: b.Transform);
        var cButton = ui.AddButton("C", 100f, 100f, parent: c.Transform);
        var hits = new List<UiHit>();
        // The same list serves both calls, so the second expected result, "B C", also depends on
        // Raycast dropping the hits of the earlier call.
        string FrontFirst()
        {
            new UiRaycaster().Raycast(ui.Host.Runtime, UiGeometry.ScreenCenter(cButton.SceneObject.RectTransform!), hits);
            return string.Join(" ", hits.Select(h => h.SceneObject.Name));
        }

        b.SceneObject.SetActive(false);
        b.SceneObject.SetActive(true);   // enabled last, still earlier in the hierarchy
        var afterReenabling = FrontFirst();
        c.Transform.SetAsFirstSibling(); // now the first root of all
        var afterMoving = FrontFirst();

        Assert.Equal(("C B", "B C"), (afterReenabling, afterMoving));
    }

    /// <summary>
    /// With the outer canvas enabled, the inner one is treated as a later child and lies in front
    /// of the Outer button. With it disabled, the Outer button gives no hit, while the inner canvas
    /// is still walked by itself.
    /// </summary>
    [Theory]
    [InlineData(true, "Inner Outer")]  // an inner canvas belongs to the enabled outer one's walk
    [InlineData(false, "Inner")]       // below a disabled canvas the inner one stands alone
    public void A_canvas_inside_another_is_walked_by_the_outer_one_while_that_is_enabled(bool outerEnabled, string frontFirst)
    {
        using var ui = new UiScene();
        var outer = UiElements.CreateCanvas(ui.Scene, "Outer canvas", sortOrder: 2);
        ui.AddButton("Outer", 100f, 100f, parent: outer.Transform);
        // Placed where an outer canvas would place itself, so both walks see the same geometry.
        var innerRect = UiElements.CreateRect("Inner canvas", outer.Transform);
        (innerRect.AnchorMin, innerRect.AnchorMax, innerRect.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (innerRect.AnchoredPosition, innerRect.SizeDelta) = (Vector2.Zero, outer.ReferenceResolution);
        var inner = innerRect.SceneObject.AddComponent<Canvas>();
        // Lower than the outer canvas's 2 on purpose: were the inner canvas sorted on its own
        // while the outer is enabled, it would land behind and the first row would read "Outer
        // Inner".
        inner.SortOrder = 1;
        var innerButton = ui.AddButton("Inner", 100f, 100f, parent: inner.Transform);
        // Only the Canvas component is switched off. The scene object stays active, which is what
        // keeps the inner canvas alive below it.
        outer.Enabled = outerEnabled;
        var hits = new List<UiHit>();

        new UiRaycaster().Raycast(ui.Host.Runtime, UiGeometry.ScreenCenter(innerButton.SceneObject.RectTransform!), hits);

        Assert.Equal(frontFirst.Split(' '), hits.Select(h => h.SceneObject.Name));
    }

    /// <summary>
    /// Both buttons are children of the 400-unit viewport. Inside spans 100 to 200 down and is hit;
    /// Outside starts at 600, below the mask's lower edge, so the click at its centre is dropped
    /// although the button is active and its rect covers that point.
    /// </summary>
    [Fact]
    public void Mask_hides_hits_outside_it()
    {
        using var ui = new UiScene();
        var viewport = UiElements.CreateRect("Viewport", ui.Root).PlaceFromTop(0f, 0f, 400f, 400f);
        viewport.SceneObject.AddComponent<RectMask>();
        var inside = ui.AddButton("Inside", 100f, 100f, parent: viewport);
        var outside = ui.AddButton("Outside", 100f, 600f, parent: viewport);
        var insideClicks = UiScene.CountClicks(inside);
        var outsideClicks = UiScene.CountClicks(outside);

        ui.Host.Click(inside);
        ui.Host.Click(outside);

        Assert.Equal((1, 0), (insideClicks(), outsideClicks()));
    }

    /// <summary>
    /// The child has an image but no handlers, and the parent has handlers but no image. The hit
    /// therefore lands on the child and the events climb to the parent. No exit follows, since the
    /// pointer stays where it clicked.
    /// </summary>
    [Fact]
    public void Pointer_events_reach_the_nearest_handler_up_the_parents()
    {
        using var ui = new UiScene();
        var parent = UiElements.CreateRect("Parent", ui.Root).PlaceFromTop(0f, 0f, 500f, 500f);
        var recorder = parent.SceneObject.AddComponent<PointerRecorder>();
        var child = UiElements.CreateRect("Child", parent).Fill(50f);
        child.SceneObject.AddComponent<Image>();

        ui.Host.Click(child);

        Assert.Equal(["enter", "down", "up", "click"], recorder.Events);
    }

    /// <summary>
    /// Enter goes to handlers on the hit object and up its parents, while down, up and click stop
    /// at the first object that handles them. On that object each enabled handler is called, in the
    /// order the components were added.
    /// </summary>
    [Fact]
    public void Down_up_and_click_reach_every_enabled_handler_on_the_pressed_object_only()
    {
        using var ui = new UiScene();
        var parent = UiElements.CreateRect("Parent", ui.Root).PlaceFromTop(0f, 0f, 500f, 500f);
        var parentRecorder = parent.SceneObject.AddComponent<PointerRecorder>();
        var button = ui.AddButton("Button", 100f, 100f, parent: parent);
        var clicks = UiScene.CountClicks(button);
        var pressLook = button.SceneObject.AddComponent<PointerRecorder>();
        var disabled = button.SceneObject.AddComponent<PointerRecorder>();
        disabled.Enabled = false;
        var pressedWhileDown = false;
        // Reads the state in the middle of the dispatch, because by the time Click returns the
        // button has left Pressed. Seeing Pressed here proves that the Button handled the event
        // before this recorder did.
        pressLook.OnDown = () => pressedWhileDown = button.State == ButtonState.Pressed;

        ui.Host.Click(button);

        Assert.Equal(1, clicks());
        Assert.True(pressedWhileDown); // the button took the same press, ahead of the handler added after it
        Assert.Equal(["enter", "down", "up", "click"], pressLook.Events);
        Assert.Empty(disabled.Events);
        Assert.Equal(["enter"], parentRecorder.Events); // a parent gets no press when a nearer object takes it
    }

    /// <summary>
    /// Up belongs to the object that was pressed, wherever the pointer is by then, while a click
    /// also needs the release to happen over it. The target covers the top-left 100x100 pixels, so
    /// (500, 100) is well outside.
    /// </summary>
    [Fact]
    public void Release_elsewhere_sends_up_but_no_click()
    {
        using var ui = new UiScene();
        var target = UiElements.CreateRect("Target", ui.Root).PlaceFromTop(0f, 0f, 200f, 200f);
        target.SceneObject.AddComponent<Image>();
        var recorder = target.SceneObject.AddComponent<PointerRecorder>();
        var input = ui.Host.Input;

        input.PointerPosition = UiGeometry.ScreenCenter(target);
        // Position and press arrive in the same frame, and enter must still come before down.
        input.PointerHeld = true;
        ui.Host.StepFrames(1);
        input.PointerPosition = new Vector2(500f, 100f);
        ui.Host.StepFrames(1);
        input.PointerHeld = false;
        ui.Host.StepFrames(1);

        Assert.Equal(["enter", "down", "exit", "up"], recorder.Events);
    }

    [Fact]
    public void Handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var ui = new UiScene();
        var button = ui.AddButton("Button", 100f, 100f);
        var after = 0;
        // Added first on purpose: the second listener can only count to 1 if the exception is
        // caught per listener and not around the whole list.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => after++);
        // Capture starts just before the click, so the entry searched for below comes from this
        // click.
        using var log = Log.Capture();

        ui.Host.Click(button);

        Assert.Equal(1, after);
        Assert.Contains(log.Entries, e => e.Exception is InvalidOperationException);
    }

    /// <summary>
    /// The pointer moves 15% of the target's 200 screen pixels and never leaves it, so the missing
    /// click is due to the drag and not to releasing elsewhere. Up is sent before end.
    /// </summary>
    [Fact]
    public void Drag_events_come_in_order_with_deltas_and_the_press_gives_no_click()
    {
        using var ui = new UiScene();
        var target = UiElements.CreateRect("Target", ui.Root).PlaceFromTop(0f, 0f, 400f, 400f);
        target.SceneObject.AddComponent<Image>();
        var recorder = target.SceneObject.AddComponent<DragRecorder>();
        var start = UiGeometry.ScreenCenter(target);

        // Three steps of 10 screen pixels. The recorded deltas read 10 and not 20, so they are in
        // screen pixels, not canvas units.
        ui.Host.Drag(start, start + new Vector2(30f, 0f), steps: 3);

        // The first 10-pixel move reaches the threshold, so that frame begins the drag and carries its delta.
        Assert.Equal(["enter", "down", "begin", "drag 10", "drag 10", "drag 10", "up", "end"], recorder.Events);
    }

    /// <summary>
    /// The pointer goes outer, inner, outer, then off both. Inner fills only the top-left 100 units
    /// of the 400-unit outer rect, so the outer centre at 200 is clear of it.
    /// </summary>
    [Fact]
    public void Moving_between_nested_objects_exits_only_what_was_left()
    {
        using var ui = new UiScene();
        var outer = UiElements.CreateRect("Outer", ui.Root).PlaceFromTop(0f, 0f, 400f, 400f);
        outer.SceneObject.AddComponent<Image>();
        var outerRecorder = outer.SceneObject.AddComponent<PointerRecorder>();
        var inner = UiElements.CreateRect("Inner", outer).PlaceFromTop(0f, 0f, 100f, 100f);
        inner.SceneObject.AddComponent<Image>();
        var innerRecorder = inner.SceneObject.AddComponent<PointerRecorder>();
        var input = ui.Host.Input;

        input.PointerPosition = UiGeometry.ScreenCenter(outer);
        ui.Host.StepFrames(1);
        input.PointerPosition = UiGeometry.ScreenCenter(inner);
        ui.Host.StepFrames(1);
        input.PointerPosition = UiGeometry.ScreenCenter(outer);
        ui.Host.StepFrames(1);
        input.PointerPosition = new Vector2(500f, 50f);
        ui.Host.StepFrames(1);

        Assert.Equal(["enter", "exit"], outerRecorder.Events); // the parent stays entered while over its child
        Assert.Equal(["enter", "exit"], innerRecorder.Events);
    }

    /// <summary>
    /// The child takes the hit but has no scroll handler, so the wheel climbs to the recorder on
    /// its parent.
    /// </summary>
    [Fact]
    public void Wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        using var ui = new UiScene();
        var target = UiElements.CreateRect("Target", ui.Root).PlaceFromTop(0f, 0f, 400f, 400f);
        var recorder = target.SceneObject.AddComponent<DragRecorder>();
        var child = UiElements.CreateRect("Child", target).Fill();
        child.SceneObject.AddComponent<Image>();
        ui.Host.Input.PointerPosition = UiGeometry.ScreenCenter(child);
        ui.Host.Input.Scroll(2f);

        ui.Host.StepFrames(1);

        // Contains rather than an exact list, since the same frame also records the pointer
        // entering.
        Assert.Contains("scroll 2", recorder.Events);
    }

    /// <summary>
    /// Writes down calls in the order they arrive, for tests of drag and wheel. It takes clicks
    /// too, so that a click wrongly sent after a drag would show up in the list; it does not record
    /// exits.
    /// </summary>
    private sealed class DragRecorder : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        /// <summary>
        /// Invariant culture keeps the text the same on any machine. Only the horizontal part is
        /// written, so a vertical drag would read as "drag 0".
        /// </summary>
        public void OnDrag(PointerEventData eventData) => Events.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"drag {eventData.Delta.X}"));

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");

        public void OnScroll(PointerEventData eventData) => Events.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"scroll {eventData.ScrollDelta}"));
    }

    /// <summary>
    /// Records the plain pointer events, exits included. It has no drag handlers, so it shows how a
    /// press behaves on an object that cannot be dragged.
    /// </summary>
    private sealed class PointerRecorder : SceneComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Optional hook that runs inside the down dispatch, after the event is recorded, for
        /// checks that would be too late once the click has finished.
        /// </summary>
        public Action? OnDown { get; set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            Events.Add("down");
            OnDown?.Invoke();
        }

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    }
}
