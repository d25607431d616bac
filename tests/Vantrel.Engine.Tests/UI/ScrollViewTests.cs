/*
 * Checks how a ScrollView ties its normalized position to its content's offset, and how drags, the
 * wheel and clicks on its rows change that position. Build lays out a viewport with taller
 * content, and the tests then set the position directly or drive the host's input. Position 1 is
 * the top or left end of the content's travel for the offset formulas only in the vertical case;
 * horizontally 0 is the left end.
 */
using System.Numerics;
using Vantrel.Engine.UI;

namespace Vantrel.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    // A 400-tall viewport over 1400-tall content: 1000 units to scroll.
    private static (UiScene Ui, ScrollView Scroll, RectTransform Content) Build()
    {
        // The scene passes to the caller, who must dispose it; the tests do so with a using on the
        // returned value.
        var ui = new UiScene();
        var viewport = UiElements.CreateRect("Viewport", ui.Root).PlaceFromTop(100f, 100f, 600f, 400f);
        viewport.SceneObject.AddComponent<RectMask>();
        // Neither the viewport nor the content has an image, so drags that start at the centre
        // depend on this for something to hit.
        viewport.SceneObject.AddComponent<HitArea>();
        var content = UiElements.CreateRect("Content", viewport).PlaceFromTop(0f, 0f, 600f, 1400f);
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        return (ui, scroll, content);
    }

    /// <summary>
    /// The offset is (1 - position) times 1000, so 0.25 gives 750. Setting the position does not
    /// clamp: 1.5 gives -500, beyond the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1000f)]
    [InlineData(0.25f, 750f)]
    [InlineData(1.5f, -500f)]   // past the top
    [InlineData(-0.2f, 1200f)]  // past the bottom
    public void Vertical_position_maps_linearly_to_the_content_offset(float position, float offset)
    {
        var (ui, scroll, content) = Build();
        using var _ = ui;
        scroll.VerticalNormalizedPosition = position;

        Assert.Equal(offset, content.AnchoredPosition.Y, 3);
        Assert.Equal(position, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Value_changed_reports_each_change_once()
    {
        var (ui, scroll, _) = Build();
        using var __ = ui;
        var reported = new List<float>();
        scroll.OnValueChanged.AddListener(p => reported.Add(p.Y));

        scroll.VerticalNormalizedPosition = 0.5f;
        // Same value again, so nothing is reported and the list holds two entries after three
        // assignments.
        scroll.VerticalNormalizedPosition = 0.5f;
        scroll.VerticalNormalizedPosition = 0f;

        Assert.Equal([0.5f, 0f], reported);
    }

    [Fact]
    public void Dragging_up_moves_the_content_with_the_finger()
    {
        var (ui, scroll, content) = Build();
        using var _ = ui;
        var start = UiGeometry.ScreenCenter(scroll.SceneObject.RectTransform!);

        // 50 screen pixels at half scale are 100 canvas units: a tenth of the range.
        ui.Host.Drag(start, start + new Vector2(0f, 50f));

        Assert.Equal(0.9f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(100f, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// Unlike the setter, user input is clamped. The 300-pixel drag equals 600 canvas units past
    /// the top, yet the position ends at exactly 1.
    /// </summary>
    [Fact]
    public void Drag_and_wheel_stay_within_the_ends()
    {
        var (ui, scroll, _) = Build();
        using var _ = ui;
        var center = UiGeometry.ScreenCenter(scroll.SceneObject.RectTransform!);
        ui.Host.Drag(center, center - new Vector2(0f, 300f)); // pulls down past the top
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // The drag ended below the viewport, so the pointer must return before the wheel can reach
        // it.
        ui.Host.Input.PointerPosition = center;
        ui.Host.Input.Scroll(-5f); // toward the user: down the list
        ui.Host.StepFrames(1);
        // One wheel unit moves 60 canvas units: 5 x 60 = 300 of 1000, leaving 0.7.
        Assert.Equal(1f - (5f * 60f / 1000f), scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Drag_on_a_button_in_the_content_scrolls_instead_of_clicking()
    {
        var (ui, scroll, content) = Build();
        using var _ = ui;
        var button = ui.AddButton("Row", 0f, 0f, 600f, 200f, content);
        var clicks = UiScene.CountClicks(button);
        var start = UiGeometry.ScreenCenter(button.SceneObject.RectTransform!);

        ui.Host.Drag(start, start + new Vector2(0f, 40f));
        // The drag moved the row up 80 units, leaving its centre 20 units inside the mask, so this
        // click lands. It is the only one counted, so the drag gave none.
        ui.Host.Click(button);

        Assert.Equal(1, clicks());
        Assert.True(scroll.VerticalNormalizedPosition < 1f);
    }

    /// <summary>
    /// The offset is -400 times the position, the opposite direction to the vertical axis: the
    /// content moves left as the position grows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -400f)]
    [InlineData(0.5f, -200f)]
    [InlineData(1.25f, -500f)]
    public void Horizontal_position_maps_linearly_to_the_content_offset(float position, float offset)
    {
        var (ui, scroll, content) = Build();
        using var _ = ui;
        content.SizeDelta = new Vector2(1000f, 400f); // 400 units wider than the viewport
        scroll.Horizontal = true;
        scroll.HorizontalNormalizedPosition = position;

        Assert.Equal(offset, content.AnchoredPosition.X, 3);
    }
}
