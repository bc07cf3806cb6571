/*
 * Keeps a stroke's amount and raises OnFinish at every report of 1 or more; finishing only once is
 * the subscriber's job.
 */
namespace Galvor.Game.LearnWrite.WriteTargetPart;

public sealed class WriteTargetPartModel
{
    private float _amount;

    public float Amount => _amount;

    public event Action? OnFinish;

    public void SetAmount(float amount)
    {
        _amount = amount;
        CheckOnFinish();
    }

    public void CheckOnFinish()
    {
        if (_amount >= 1f)
        {
            OnFinish?.Invoke();
        }
    }
}
