using System.Globalization;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.CopyBook;

/// <summary>Makes the figure of a task's number under its own object, through the scene's container so the figure's parts get their services.</summary>
public sealed class LineFigureFactory : Behaviour
{
    private LineFiguresConfig? _lineFiguresConfig;
    private Container? _container;

    [Inject]
    public void Construct(LineFiguresConfig lineFiguresConfig, Container container) => (_lineFiguresConfig, _container) = (lineFiguresConfig, container);

    /// <exception cref="InvalidOperationException">The number is no figure of the list.</exception>
    public LineFigureController GetLineFigure(int number)
    {
        var figures = _lineFiguresConfig?.LineFigures ?? throw new InvalidOperationException($"The figure factory '{Name}' was not injected with its figures.");
        if (number < 1 || number > figures.Count)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"There is no figure {number}: the figures are 1 to {figures.Count}."));
        }

        var figure = _container!.InstantiateTemplate(figures[number - 1], Transform);
        figure.SceneObject.SetActive(true);
        return figure;
    }
}
