using Galvor.Core.Collections;

namespace Galvor.Bootstrap.Dialogs.Parental.Data;

/// <summary>Deals the questions in shuffled cycles; one instance keeps its place from one opening of the gate to the next.</summary>
public sealed class ParentalQuestionProvider : IParentalQuestionProvider
{
    private readonly RandomQueue<ParentalQuestion> _questions;

    public ParentalQuestionProvider(ParentalQuestion[] questions)
    {
        ArgumentNullException.ThrowIfNull(questions);
        _questions = new RandomQueue<ParentalQuestion>(questions);
    }

    public ParentalQuestion? GetParentalQuestion() => _questions.Dequeue();
}
