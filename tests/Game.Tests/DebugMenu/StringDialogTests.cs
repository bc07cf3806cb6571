/*
 * Runs one dialog, made from the menu canvas, and answers it by tapping its own toggles and
 * confirm button. Run starts the dialog and waits until it can be tapped; Confirm taps the button,
 * waits again and returns the chosen index. The dialog is created once per test and can be run
 * again after it has answered, which the first test relies on.
 */
using Galvor.Core.Asyncs;
using Galvor.Scenarios;

namespace Tumbli.Game.Tests.DebugMenu;

/// <summary>The developer's choice of one name among several, answered through the dialog's own buttons.</summary>
public sealed class StringDialogTests : IDisposable
{
    private readonly DebugMenuStage _stage = new();
    private readonly StringDialog _dialog;

    public StringDialogTests()
    {
        _dialog = _stage.Canvas.StringDialogs.Instantiate();
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Confirming_without_a_change_chooses_the_first_name_and_a_second_run_shows_only_its_own_names()
    {
        var first = Run("Choose args", "Letter А", "Letter Б", "Letter В");
        Assert.Equal(["Letter А", "Letter Б", "Letter В"], _dialog.toggles.Select(t => t.Text!.Text));
        Assert.Equal([true, false, false], _dialog.toggles.Select(t => t.IsOn));
        Assert.Equal("Choose args", _dialog.title!.Text);
        Assert.Equal(0, Confirm(first));

        var second = Run("Choose args", "Round 1", "Round 2");
        Assert.Equal(["Round 1", "Round 2"], _dialog.toggles.Select(t => t.Text!.Text));
        // Tapping the second name must also switch the first one off, since a single index is
        // returned.
        _stage.Tap(_dialog.toggles[1].Text!);
        Assert.Equal([false, true], _dialog.toggles.Select(t => t.IsOn));
        Assert.Equal(1, Confirm(second));
        // The toggles are gone once the answer is given, so names from one run cannot stay for the
        // next.
        Assert.Empty(_dialog.toggles);
        Assert.Empty(_stage.Errors);
    }

    [Fact]
    public void The_dialog_takes_no_taps_until_it_has_faded_in_and_is_hidden_after_the_answer()
    {
        var control = _dialog.GetComponent<Galvor.Controls.Control>()!;
        // Creating the dialog does not show it; only RunDialog does.
        Assert.False(control.Visible);

        var answer = Run("Choose scenario", "MainMenu", "Birthday");
        Assert.True(control is { Visible: true, Interactive: true, Blend: 1f });

        Confirm(answer);
        Assert.True(control is { Visible: false, Interactive: false, Blend: 0f });
    }

    private Promise<int> Run(string title, params string[] names)
    {
        var answer = _dialog.RunDialog(title, names);
        // 20 frames are a third of a second, enough for the fade to reach full blend; before that
        // the dialog takes no taps.
        _stage.Steps(20);
        return answer;
    }

    private int Confirm(Promise<int> answer)
    {
        _stage.Tap(_dialog.complete!);
        _stage.Steps(20);
        // Checked before the result is read, so a dialog that never answers fails with a clear
        // message.
        Assert.True(answer.GetAwaiter().IsCompleted, "the dialog did not answer");
        return answer.GetAwaiter().GetResult();
    }
}
