using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.UI;
using Vantrel.Injection;

namespace Vantrel.Common;

/// <summary>
/// A virtualised list: it keeps all rows in <see cref="Elements"/> but views only for the window of
/// rows [<see cref="First"/>, <see cref="Last"/>) that covers the viewport (about the viewport's
/// height over the row height, plus one), and moves that window as the panel scrolls, recycling views
/// through its factory. Rows are stacked downwards from the template's position, one row height apart.
/// </summary>
/// <remarks>
/// The list's first child is the viewport; the panel's height follows the number of rows. The scroll
/// view on the list's own object, when there is one, moves the panel and reports each change.
/// </remarks>
public abstract class ScrollListPooled<TData> : ScrolledList<TData, ScrolledListElement<TData>>
{
    private readonly List<TData> _elements = [];
    private float _childWidth;
    private float _childHeigth;
    private int _first;
    private int _last;
    private int _count = 10;
    private float _height;
    private Vector3 _templatePosition;
    private ScrollView? _scrollView;

    [Injected]
    private IObjectPoolService _objectPoolService = null!;

    /// <summary>All rows of the list.</summary>
    public IReadOnlyList<TData> Elements => _elements;

    /// <summary>The first row with a view.</summary>
    public int First => _first;

    /// <summary>One past the last row with a view.</summary>
    public int Last => _last;

    /// <summary>How many rows fill the viewport (10 until the viewport is measured).</summary>
    public int VisibleCount => _count;

    /// <summary>The row height: the template's rect height.</summary>
    public float RowHeight => _childHeigth;

    public float RowWidth => _childWidth;

    /// <summary>Once: measures the template and the viewport, follows the scroll view and prewarms the template's pool.</summary>
    /// <exception cref="InvalidOperationException">The template has no height.</exception>
    public override void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        base.Init();
        _elements.Clear();
        var (position, size) = ItemFactory.TemplateLayout;
        _templatePosition = position;
        _childWidth = size.X;
        _childHeigth = size.Y;
        if (_childHeigth <= 0f)
        {
            throw new InvalidOperationException($"The rows of the list '{Name}' have no height: the template '{TemplateName}' needs a rect of some height.");
        }

        if (Transform.ChildCount >= 1 && Transform.GetChild(0) is RectTransform viewport)
        {
            _height = viewport.Size.Y;
            _count = (int)MathF.Ceiling(_height / _childHeigth);
        }

        _scrollView = GetComponent<ScrollView>();
        _scrollView?.OnValueChanged.AddListener(_ => UpdateChildren());
        _objectPoolService.Prewarm(TemplateName, PrewarmCount);
    }

    /// <summary>Adds a row (its view comes with the window).</summary>
    public override void AddElement(TData element) => _elements.Add(element);

    /// <summary>Returns every view and forgets the rows.</summary>
    public override void CacheAndClearPanel()
    {
        RemoveAllChildren();
        _elements.Clear();
    }

    /// <summary>Replaces the rows, sizes the panel to them and fills the window.</summary>
    public override void UpdateList(IEnumerable<TData>? elements)
    {
        base.UpdateList(elements);
        UpdateContainerSize();
    }

    /// <summary>Moves the window to the panel's current scroll offset.</summary>
    public void UpdateChildren() => UpdateChildren(ContainerTransform.AnchoredPosition.Y);

    /// <summary>
    /// Moves the window to the rows around <paramref name="scrolledY"/> (how far the panel is
    /// scrolled down): from the row above the first one shown to <see cref="VisibleCount"/> rows
    /// further. Rows that stay keep their views; a window that does not overlap the old one is made anew.
    /// </summary>
    public void UpdateChildren(float scrolledY)
    {
        var rows = _elements.Count;
        var top = (int)MathF.Ceiling(scrolledY / _childHeigth);
        var newFirst = top - 1;
        newFirst = newFirst < 0 ? 0 : Math.Min(newFirst, rows - 1);
        var newLast = _count + top;
        newLast = newLast < 0 ? 0 : Math.Min(newLast, rows);

        if (newFirst > _last || newLast < _first)
        {
            RemoveAllChildren();
            _first = newFirst;
            _last = newLast;
            for (var i = newFirst; i < newLast; i++)
            {
                AddChild(i, -1);
            }

            return;
        }

        if (newFirst != _first)
        {
            for (var i = _first - 1; i >= newFirst; i--)
            {
                AddChild(i, 0);
            }

            for (var i = _first; i < newFirst; i++)
            {
                RemoveChildFirst();
            }

            _first = newFirst;
        }

        if (newLast == _last)
        {
            return;
        }

        for (var i = _last; i < newLast; i++)
        {
            AddChild(i, -1);
        }

        for (var i = newLast; i < _last; i++)
        {
            RemoveChildLast();
        }

        _last = newLast;
    }

    /// <summary>
    /// Scrolls so that row <paramref name="id"/> (counted from 1) is in view: <paramref name="align"/>
    /// 0 puts it at the viewport's top, 1 puts its bottom at the viewport's bottom. With a scroll view
    /// the offset stays within the scroll view's range.
    /// </summary>
    public void ScrollTo(int id, float align)
    {
        align = Math.Clamp(align, 0f, 1f);
        var h = _childHeigth;
        var y = (h * (id - 1)) + (align * ((h * id) - _height - (h * (id - 1))));
        y = Math.Max(y, 0f);
        var panel = ContainerTransform;
        if (_scrollView is { } scrollView && scrollView.Content == panel)
        {
            // The scroll view places the panel from its normalised position after every frame.
            var range = scrollView.ScrollRange.Y;
            y = Math.Min(y, range);
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = y };
            scrollView.VerticalNormalizedPosition = range > 0f ? 1f - (y / range) : 1f;
        }
        else
        {
            panel.AnchoredPosition = panel.AnchoredPosition with { Y = y };
        }

        UpdateChildren();
    }

    private void UpdateContainerSize()
    {
        var panel = ContainerTransform;
        panel.SizeDelta = panel.SizeDelta with { Y = _childHeigth * _elements.Count };
        UpdateChildren();
    }

    private void AddChild(int dataIndex, int childIndex)
    {
        if (dataIndex < 0 || dataIndex >= _elements.Count)
        {
            return;
        }

        var view = ItemFactory.GetOrCreate();
        ElementOf(view).SetData(_elements[dataIndex], ContainerTransform);
        if (childIndex == -1)
        {
            ChildList.Add(view);
        }
        else
        {
            ChildList.Insert(childIndex, view);
        }

        view.Transform.LocalPosition = new Vector3(_templatePosition.X, -_childHeigth * dataIndex, _templatePosition.Z);
    }

    private void RemoveChildFirst()
    {
        if (ChildList.Count > 0)
        {
            ItemFactory.Destroy(ChildList[0]);
            ChildList.RemoveAt(0);
        }
    }

    private void RemoveChildLast()
    {
        if (ChildList.Count > 0)
        {
            ItemFactory.Destroy(ChildList[^1]);
            ChildList.RemoveAt(ChildList.Count - 1);
        }
    }

    private void RemoveAllChildren()
    {
        if (IsInitialized)
        {
            foreach (var view in ChildList)
            {
                ItemFactory.Destroy(view);
            }

            ChildList.Clear();
        }

        _first = 0;
        _last = 0;
    }
}
