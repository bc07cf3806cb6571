/*
 * Drives the app's message and feedback dialogs through the facade as a user would, with scripted
 * taps and keys. A case opens a dialog, waits in Open until it has settled, acts on it, then reads
 * the promise the facade returned. Message cases cover which result a button, the close button or
 * a tap beside gives, and that the first answer stands. Feedback cases cover moving between
 * fields, returning the texts, and how a field displays passwords and overlong text.
 */
using Galvor.Bootstrap.Dialogs.Common;
using Galvor.Bootstrap.Dialogs.Feeback;

namespace Galvor.Framework.Tests.Bootstrap.Dialogs;

/// <summary>The message dialog's buttons and the feedback form's fields, driven by taps and typing.</summary>
public sealed class MessageAndFeedbackDialogTests : IDisposable
{
    private readonly DialogWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, DialogResult.Ok)]
    [InlineData(1, DialogResult.Cancel)]
    [InlineData(2, DialogResult.None)]
    public void Each_button_is_made_in_payload_order_and_answers_its_own_result(int pressed, DialogResult expected)
    {
        // Two buttons share the type Green but carry different results, so the answer has to come
        // from the pressed button's own payload and not from its type.
        var result = _world.Facade.ShowMessage(new MessageDialogPayload("Внимание", "Выйти?",
        [
            new ButtonPayload("Да", ButtonType.Red, DialogResult.Ok),
            new ButtonPayload("Нет", ButtonType.Green, DialogResult.Cancel),
            new ButtonPayload("Позже", ButtonType.Green, DialogResult.None),
        ]));
        var dialog = Open<MessageDialog>();
        var buttons = dialog.ButtonsFactory!.Buttons;

        Assert.Equal(["Да", "Нет", "Позже"], buttons.Select(b => b.Label));
        Assert.Equal([ButtonType.Red, ButtonType.Green, ButtonType.Green], buttons.Select(b => b.ButtonType));
        Assert.True(buttons[0].Transform.Position.X < buttons[1].Transform.Position.X);
        _world.Tap(buttons[pressed].SceneObject);

        Assert.Equal(expected, result.GetAwaiter().GetResult());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_buttons_only_the_close_button_or_a_tap_beside_ends_it_with_Cancel(bool closeButton)
    {
        // An empty text and an empty button list are valid; the dialog still opens and leaves two
        // ways out, both giving Cancel.
        var result = _world.Facade.ShowMessage(new MessageDialogPayload("Ошибка", "", []));
        var dialog = Open<MessageDialog>();
        Assert.Empty(dialog.ButtonsFactory!.Buttons);

        if (closeButton)
        {
            _world.Tap(dialog.CloseButton!.SceneObject);
        }
        else
        {
            _world.TapBeside();
        }

        Assert.Equal(DialogResult.Cancel, result.GetAwaiter().GetResult());
    }

    [Fact]
    public void The_first_answer_counts_and_the_next_dialog_from_the_template_waits_for_its_own()
    {
        var payload = new MessageDialogPayload("Внимание", "Выйти?", [new ButtonPayload("Да", ButtonType.Red, DialogResult.Ok)]);
        var first = _world.Facade.ShowMessage(payload);
        var dialog = Open<MessageDialog>();
        _world.Tap(dialog.ButtonsFactory!.Buttons[0].SceneObject);
        // The tap has already answered Ok, so this later cancel must change nothing, and asking
        // the dialog again still gives Ok.
        dialog.Cancel();
        Assert.Equal(DialogResult.Ok, first.GetAwaiter().GetResult());
        Assert.Equal(DialogResult.Ok, dialog.WaitResult().GetAwaiter().GetResult());
        // One second is 61 frames, enough for the first dialog to fade and go; otherwise Open
        // could find it again in place of the second.
        _world.Seconds(1f);

        var second = _world.Facade.ShowMessage(payload);
        var again = Open<MessageDialog>();
        Assert.NotSame(dialog, again);
        // If the first dialog's answer had stuck to the template, the second would already have
        // ended here with Ok.
        Assert.False(DialogWorld.Ended(second));
        _world.Tap(again.CloseButton!.SceneObject);

        Assert.Equal(DialogResult.Cancel, second.GetAwaiter().GetResult());
    }

    [Fact]
    public void The_feedback_form_opens_with_the_payload_takes_typing_and_gives_the_texts_back_on_close()
    {
        var result = _world.Facade.ShowFeedbackDialog(new FeedbackPayload("mama@", ""));
        var form = Open<FeedbackDialog>();
        Assert.Equal("mama@", form.Email!.Text);

        // The tap gives the field focus with its text kept, so typing adds to "mama@". Enter then
        // moves the focus on to the message field.
        _world.Tap(form.Email.SceneObject);
        _world.Keyboard.Type("mail.ru").Enter();
        _world.Step();
        Assert.True(form.Message!.IsFocused);
        // Backspace takes the last two letters, leaving "Привет, ёж", and "к!" is added, which
        // gives "Привет, ёжк!".
        _world.Keyboard.Type("Привет, ёжик").Backspace(2).Type("к!");
        _world.Step();

        // Unlike the message dialog, the form ignores a tap beside it, so a stray tap can't throw
        // away typed text.
        _world.TapBeside();
        Assert.False(DialogWorld.Ended(result));
        _world.Tap(form.CloseButton!.SceneObject);

        var closed = result.GetAwaiter().GetResult();
        // Closing gives Cancel but still returns both texts, so the caller can keep what was
        // typed.
        Assert.Equal(DialogResult.Cancel, closed.DialogResult);
        Assert.Equal("mama@mail.ru", closed.Email);
        Assert.Equal("Привет, ёжк!", closed.Message);
    }

    [Fact]
    public void Send_gives_Ok_with_the_texts()
    {
        var result = _world.Facade.ShowFeedbackDialog(new FeedbackPayload("a@b.c", "Спасибо"));
        var form = Open<FeedbackDialog>();

        _world.Tap(form.OkButton!.SceneObject);

        var sent = result.GetAwaiter().GetResult();
        Assert.Equal((DialogResult.Ok, "a@b.c", "Спасибо"), (sent.DialogResult, sent.Email, sent.Message));
    }

    [Fact]
    public void A_password_field_shows_dots_and_keeps_the_typed_text()
    {
        _world.Facade.ShowFeedbackDialog(new FeedbackPayload("", ""));
        var field = Open<FeedbackDialog>().Email!;
        field.IsPassword = true;
        field.Focus();
        _world.Step();
        _world.Keyboard.Type("секрет");
        _world.Step();
        field.Blur();

        // The field's second child holds the label that is drawn. Text keeps the real value, while
        // the label shows one dot per letter, six for this word.
        var label = field.SceneObject.Transform.GetChild(1).SceneObject.GetComponent<Tumbli.Engine.Text.TextRenderer>()!;
        Assert.Equal("секрет", field.Text);
        Assert.Equal("••••••", label.Text);
    }

    [Fact]
    public void A_long_address_shows_its_end_in_the_field()
    {
        _world.Facade.ShowFeedbackDialog(new FeedbackPayload("", ""));
        var field = Open<FeedbackDialog>().Email!;
        // 132 characters are wider than the field, so the label must drop the start, put an
        // ellipsis there and keep the end in view.
        field.Text = new string('a', 120) + "@example.com";
        _world.Step();

        var label = field.SceneObject.Transform.GetChild(1).SceneObject.GetComponent<Tumbli.Engine.Text.TextRenderer>()!;
        Assert.StartsWith("…", label.Text, StringComparison.Ordinal);
        Assert.EndsWith("@example.com", label.Text, StringComparison.Ordinal);
        // The small allowance covers rounding in the measured width.
        Assert.True(label.RenderedSize.X <= label.RectSize.X + 0.01f);
    }

    private T Open<T>()
        where T : Tumbli.Engine.Core.Component
    {
        // The wait gives up after 240 frames, four seconds of world time, so a dialog that never
        // opens fails here rather than at a later tap.
        Assert.True(_world.StepUntil(() => _world.Layers.Any(l => l.GetComponent<T>() is not null)));
        // A dialog's layer exists before its opening is over; half a second, 31 frames, lets it
        // settle so that taps land on its controls.
        _world.Seconds(0.5f);
        return _world.Top<T>();
    }
}
