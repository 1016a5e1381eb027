using System.Numerics;
using Ringshot.Platform.Input;
using Ringshot.Platform.Scenes;

namespace Ringshot.Platform.Ui;

/// <summary>
/// The keyboard and gamepad focus: it moves through the buttons of the topmost modal panel (through all
/// the scene's buttons when none shows), starting on a panel's default button or on the button that starts the
/// focus, else on the first in reading order. Tab and Shift+Tab go through them in reading order, the arrows
/// (a gamepad's d-pad) to the nearest one that way. It is shown from the first such key until a touch or
/// a move of the mouse, and at once on a panel that opens while the player is using the keys. Enter or a
/// gamepad's A presses the focused button once the focus shows; Space does so only on a modal panel, since
/// on its own it is the screenshot key; Esc presses the panel's cancel button. A key used so is not seen by
/// the game. When a panel closes, the focus is back where it was before it opened, shown or not as it was.
/// </summary>
internal sealed class UiFocus(UiSystem ui)
{
    private static readonly Key[] Moves = [Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly object NoModal = new();

    private readonly List<Button> scope = [];
    private Button? focused;
    private Vector2? lastPointer;
    private Button? shown;
    private bool usingKeys;
    private ModalPanel? scopeModal;
    private readonly Dictionary<object, (Button? Focus, bool Visible)> left = [];

    public bool Visible { get; private set; }

    public Button? Focused => Visible ? focused : null;

    public void Reset()
    {
        focused = null;
        shown = null;
        Visible = false;
        lastPointer = null;
        scopeModal = null;
        left.Clear();
    }

    public void Update(Scene scene, InputState input, ModalPanel? modal)
    {
        var snapshot = input.Snapshot;
        if (snapshot.Touches.Any(t => t.Phase == TouchPhase.Began) || PointerMoved(snapshot.Pointer)) (Visible, usingKeys) = (false, false);
        if (snapshot.Pressed.Count > 0) usingKeys = true;
        Settle(scene, modal);
        if (scope.Count > 0) UseKeys(input, modal);
        // A press may have opened or closed a panel: the focus goes there in the same frame. Without a key
        // nothing has been pressed since the scope was gathered, and most frames have none.
        if (snapshot.Pressed.Count > 0) Settle(scene, ui.TopModal(scene));
        if (scope.Count == 0) return;
        focused ??= StartingFocus();
        if (Visible && focused is not null) focused.Focused = true;
        var now = Visible ? focused : null;
        if (now is not null && !ReferenceEquals(now, shown)) ui.Report($"ui: focus on {now.Owner.Name}");
        shown = now;
    }

    private void UseKeys(InputState input, ModalPanel? modal)
    {
        var snapshot = input.Snapshot;
        foreach (var key in Moves)
        {
            if (!snapshot.Pressed.Contains(key)) continue;
            if (Visible && key is Key.Left or Key.Right && focused?.OnAdjust is { } adjust)
            {
                adjust(key == Key.Right ? 1 : -1);
                input.Consume(key);
                continue;
            }
            // Shift counts while held or when it went down in this frame, as in a quick Shift+Tab.
            if (Visible && focused is not null) focused = Step(focused, key, input.GetKey(Key.Shift) || snapshot.Pressed.Contains(Key.Shift));
            Visible = true;
            input.Consume(key);
        }
        focused ??= StartingFocus();
        if (snapshot.Pressed.Contains(Key.Escape) && modal?.CancelButton is { } cancel && scope.Contains(cancel))
        {
            input.Consume(Key.Escape);
            ui.Press(cancel);
            return;
        }
        Activate(input, Key.Enter, always: true, modal);
        Activate(input, Key.PadA, always: true, modal);
        Activate(input, Key.Space, always: false, modal);
    }

    private void Settle(Scene scene, ModalPanel? modal)
    {
        bool switched = !ReferenceEquals(modal, scopeModal);
        if (switched) SwitchScope(modal);
        CollectScope(scene, modal);
        if (focused is not null && !scope.Contains(focused)) focused = null;
        if (switched && focused is null && modal?.DefaultButton is { } preferred && scope.Contains(preferred)) focused = preferred;
        if (Visible) focused ??= StartingFocus();
    }

    // A panel that opens keeps what was focused beneath it; one that closes gives that back.
    private void SwitchScope(ModalPanel? modal)
    {
        if (modal is not null) left[scopeModal ?? NoModal] = (focused, Visible);
        scopeModal = modal;
        if (left.Remove(modal ?? NoModal, out var before)) (focused, Visible) = (before.Focus, before.Visible && usingKeys);
        else (focused, Visible) = (null, usingKeys && modal is not null);
    }

    // Enter and A press a shown focus and otherwise only show it; Space presses only a shown focus on a panel.
    private void Activate(InputState input, Key key, bool always, ModalPanel? modal)
    {
        if (!input.Snapshot.Pressed.Contains(key)) return;
        if (Visible && focused is not null && (always || modal is not null))
        {
            input.Consume(key);
            ui.Press(focused);
        }
        else if (always)
        {
            Visible = true;
        }
    }

    private bool PointerMoved(Vector2? pointer)
    {
        var moved = pointer is { } now && lastPointer is { } before && Vector2.DistanceSquared(now, before) > 4f;
        lastPointer = pointer;
        return moved;
    }

    private void CollectScope(Scene scene, ModalPanel? modal)
    {
        scope.Clear();
        var buttons = scene.ComponentList<Button>();
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (!b.Enabled || !b.Interactable || !b.Owner.ActiveInHierarchy) continue;
            if (modal is not null && !modal.Holds(b.Owner)) continue;
            if (ui.RectOf(b.Owner) is not { Width: > 0, Height: > 0 }) continue;
            scope.Add(b);
        }
    }

    private Button Step(Button from, Key key, bool backwards)
    {
        if (key == Key.Tab)
        {
            var order = ReadingOrder();
            int at = order.IndexOf(from);
            return order[(at + (backwards ? order.Count - 1 : 1)) % order.Count];
        }
        var direction = key switch
        {
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            Key.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        return Nearest(from, direction) ?? from;
    }

    // The closest button whose centre lies that way, those in line with the focus before those off to a side.
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = ui.RectOf(from.Owner).Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in scope)
        {
            if (ReferenceEquals(b, from)) continue;
            var offset = ui.RectOf(b.Owner).Center - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float aside = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = along + 2f * aside;
            if (score < bestScore) (best, bestScore) = (b, score);
        }
        return best;
    }

    /// <summary>Where the focus goes when it rests nowhere: the button that starts the focus, else the first in reading order.</summary>
    private Button? StartingFocus() => scope.Find(b => b.StartsFocus) ?? ReadingOrder().FirstOrDefault();

    /// <summary>The scope row by row from the top, each row from the left; a row holds buttons whose middles are level.</summary>
    private List<Button> ReadingOrder()
    {
        var byHeight = scope.Select(b => (Button: b, Rect: ui.RectOf(b.Owner))).OrderBy(e => e.Rect.Center.Y).ToList();
        var order = new List<Button>(byHeight.Count);
        int start = 0;
        while (start < byHeight.Count)
        {
            var first = byHeight[start].Rect;
            int end = start + 1;
            while (end < byHeight.Count && byHeight[end].Rect.Center.Y - first.Center.Y < first.Height / 2) end++;
            order.AddRange(byHeight.GetRange(start, end - start).OrderBy(e => e.Rect.Center.X).Select(e => e.Button));
            start = end;
        }
        return order;
    }
}
