namespace Galvor.Bootstrap.Dialogs.Parental.Data;

public interface IParentalQuestionProvider
{
    /// <summary>The next question; every question comes once before any comes again. None when there are no questions.</summary>
    ParentalQuestion? GetParentalQuestion();
}
