/*
 * Edits a single line as a string with two indexes into it, the caret and the anchor, and draws
 * the result through the display, placeholder and cursor. A field is being edited while the
 * pointer's focus is on it. Keys arrive in OnKey, which lets Replace and MoveCaret change the
 * state and then calls Refresh. Presses and drags only move the caret, and Update redraws it on
 * its next tick for as long as the field keeps the focus.
 */
using System.Globalization;

namespace ClearToBoard.Engine;

/// <summary>One line of editable text.</summary>
/// <param name="display">Shows the text, flush left.</param>
/// <param name="placeholder">Shown while the field is empty and idle.</param>
/// <param name="cursor">A child of the display that is stretched over the selection, or blinks as the caret.</param>
public sealed class InputField(Label display, SceneObject placeholder, Image cursor)
    : Component, ITicking, IPressListener, IDragListener
{
    private const float CaretWidth = 2;

    private string _text = "";
    private string _composition = "";
    /// <summary>
    /// The moving end of the selection, while _anchor is the fixed one. Either may be the larger,
    /// and when they are equal nothing is selected.
    /// </summary>
    private int _caret;
    private int _anchor;
    private float _idleSeconds;

    /// <summary>The player pressed Enter, Tab or Escape, or clicked elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>
    /// Setting it puts the caret at the end and raises no event. MaxLength isn't applied here, only
    /// to what is typed or pasted.
    /// </summary>
    public string Text
    {
        get => _text;
        set
        {
            (_text, _caret, _anchor) = (value, value.Length, value.Length);
            Refresh();
        }
    }

    public bool IsPassword { get; set; }
    public int MaxLength { get; set; } = 128;
    public bool IsEditing => Scene.Current.Pointer.Focus == this;
    public TickStage Stage => TickStage.Layout;

    private int SelectionStart => Math.Min(_caret, _anchor);
    private int SelectionEnd => Math.Max(_caret, _anchor);

    public void Update(float deltaTime)
    {
        if (!IsEditing)
            return;
        // Unscaled, so that the caret blinks at the same pace whatever the speed of the game's
        // clock.
        _idleSeconds += Clock.UnscaledDeltaTime;
        if (TakesInput())
            Refresh();
        else
            StopEditing();
    }

    void IPressListener.OnPress(Vector2 position)
    {
        BeginEditing();
        MoveCaret(IndexAt(position), extend: false);
    }

    void IPressListener.OnRelease(bool clicked)
    {
    }

    void IDragListener.OnBeginDrag(DragEvent drag)
    {
    }

    void IDragListener.OnDrag(DragEvent drag) => MoveCaret(IndexAt(drag.Position), extend: true);

    void IDragListener.OnEndDrag(DragEvent drag)
    {
    }

    /// <summary>
    /// Gives up the focus before the handlers run, so they find the field no longer editing.
    /// StopEditing alone, used on disabling or blocked input, raises no event.
    /// </summary>
    internal void EndEditing()
    {
        StopEditing();
        EditEnded?.Invoke(_text);
    }

    internal void OnKey(KeyInput input)
    {
        // Each call replaces the unfinished composition, which stays out of _text until it arrives
        // as input.Text.
        _composition = input.Composition ?? "";
        if (input.Text != null)
            Replace(input.Text);
        else if (input.Key is { } key)
            Press(key, input.Shift);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (IsEditing)
            StopEditing();
    }

    private void Press(EditKey key, bool shift)
    {
        var input = Scene.Current.Input;
        var selected = _caret != _anchor;
        switch (key)
        {
            // Without shift, an arrow collapses a selection to its own side: with 2 to 5 selected,
            // Right goes to 5.
            case EditKey.Left: MoveCaret(selected && !shift ? SelectionStart : Neighbour(-1), shift); break;
            case EditKey.Right: MoveCaret(selected && !shift ? SelectionEnd : Neighbour(1), shift); break;
            case EditKey.Home: MoveCaret(0, shift); break;
            case EditKey.End: MoveCaret(_text.Length, shift); break;
            case EditKey.SelectAll: (_anchor, _caret) = (0, _text.Length); break;
            case EditKey.Paste: Replace(input.ReadClipboard()); break;
            case EditKey.Backspace or EditKey.Delete:
                // Moving the caret but not the anchor selects the neighbour, which Replace then
                // removes. At either end of the text the selection stays empty.
                _caret = selected ? _caret : Neighbour(key == EditKey.Delete ? 1 : -1);
                Replace("");
                break;
            case EditKey.Copy or EditKey.Cut when selected && !IsPassword:
                input.WriteClipboard(_text[SelectionStart..SelectionEnd]);
                if (key == EditKey.Cut)
                    Replace("");
                break;
            case EditKey.Enter or EditKey.Escape: EndEditing(); break;
            case EditKey.Tab:
                // Listed before EndEditing, whose handlers may hide fields. Adding Count - 1 steps
                // back without going negative: from 0 of 3, (0 + 2) % 3 gives 2.
                var fields = Owner.Above<Canvas>()!.Owner.All<InputField>().FindAll(other => other.IsLive);
                EndEditing();
                fields[(fields.IndexOf(this) + (shift ? fields.Count - 1 : 1)) % fields.Count].BeginEditing();
                break;
        }
    }

    private void BeginEditing() => Scene.Current.Pointer.Focus = this;

    private void StopEditing()
    {
        (Scene.Current.Pointer.Focus, Scene.Current.Input.TextInputArea, _composition) = (null, null, "");
        Refresh();
    }

    private bool TakesInput()
    {
        for (var node = Owner; node != null; node = node.Parent)
        {
            if (node.TryGet<Canvas>() is { InputEnabled: false })
                return false;
        }

        return true;
    }

    private void Replace(string typed)
    {
        var rest = _text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        var clean = string.Concat(typed.Where(c => !char.IsControl(c)));
        // With 126 characters kept and a limit of 128, a paste of 5 adds 2, or 1 if the cut would
        // split a surrogate pair.
        var length = Math.Clamp(MaxLength - rest.Length, 0, clean.Length);
        if (length > 0 && char.IsHighSurrogate(clean[length - 1]))
            length--;
        _text = rest.Insert(SelectionStart, clean[..length]);
        MoveCaret(SelectionStart + length, extend: false);
    }

    /// <summary>
    /// Resetting the idle time shows the caret at once after each move.
    /// </summary>
    private void MoveCaret(int index, bool extend) => (_caret, _anchor, _idleSeconds) = (index, extend ? _anchor : index, 0);

    /// <summary>The places where the caret may stand: never inside a surrogate pair or before an accent.</summary>
    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(_text), _text.Length];

    private int Neighbour(int direction) => direction < 0
        ? Stops().LastOrDefault(stop => stop < _caret)
        : Stops().FirstOrDefault(stop => stop > _caret, _text.Length);

    private int IndexAt(Vector2 screenPosition) => Stops().MinBy(stop => MathF.Abs(
        Camera.Main.WorldToScreen(display.Owner.ToWorld(new Vector3(display.CaretX(stop), 0, 0))).X - screenPosition.X));

    private void Refresh()
    {
        var shown = _text.Insert(_caret, _composition);
        // One dot for each char keeps the indexes valid for CaretX.
        display.Text = IsPassword ? new string('•', shown.Length) : shown;
        placeholder.Active = shown.Length == 0 && !IsEditing;
        cursor.Owner.Active = IsEditing && (_caret != _anchor || _idleSeconds % 1 < 0.55f);
        if (!IsEditing)
            return;

        Scene.Current.Input.TextInputArea = Owner.Rect.OnScreen(Camera.Main);
        var (left, rect) = (display.Owner.Rect.Local.X, cursor.Owner.Rect);
        rect.OffsetMin = rect.OffsetMin with { X = display.CaretX(SelectionStart) - left };
        // Without a selection or composition both edges meet, leaving just the caret's width.
        rect.OffsetMax = rect.OffsetMax with { X = display.CaretX(SelectionEnd + _composition.Length) - left + CaretWidth };
        cursor.Color = cursor.Color.WithAlpha(_caret == _anchor && _composition.Length == 0 ? 1 : 0.3f);
    }
}
