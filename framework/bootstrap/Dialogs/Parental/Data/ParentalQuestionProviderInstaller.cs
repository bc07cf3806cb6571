using Tumbli.Engine.Injection;

namespace Galvor.Bootstrap.Dialogs.Parental.Data;

/// <summary>Binds the question provider over its question table (the built-in one unless replaced).</summary>
public sealed class ParentalQuestionProviderInstaller : Installer
{
    private ParentalQuestion[] _parentalQuestions = DefaultQuestions();

    public ParentalQuestion[] parentalQuestions
    {
        get => _parentalQuestions;
        set => _parentalQuestions = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Five one-digit multiplications and divisions, four one-digit answers each, the right one at varying places.</summary>
    public static ParentalQuestion[] DefaultQuestions() =>
    [
        Question("2 x 3 = ", 6, 5, 6, 8, 9),
        Question("2 x 4 = ", 8, 8, 6, 7, 9),
        Question("3 x 3 = ", 9, 6, 7, 8, 9),
        Question("8 / 2 = ", 4, 2, 3, 4, 6),
        Question("9 / 3 = ", 3, 2, 3, 5, 6),
    ];

    public override void InstallBindings() =>
        Container.Bind<IParentalQuestionProvider>().To<ParentalQuestionProvider>().AsSingle().WithArguments((object)_parentalQuestions);

    private static ParentalQuestion Question(string text, int result, params int[] answers) =>
        new(text, [.. answers.Select(a => new ParentalAnswer(a.ToString(System.Globalization.CultureInfo.InvariantCulture), a == result))]);
}
