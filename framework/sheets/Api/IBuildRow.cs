/*
 * Declares a row-building step without arguments or result, so implementers work on their own
 * state.
 */
namespace Galvor.Sheets.Api;

public interface IBuildRow
{
    void BuildRow();
}
