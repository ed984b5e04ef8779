/*
 * Runs a routine to its first wait on Start, then polls the unfinished ones in Advance and again
 * at the end of the frame, where finished ones are dropped.
 */
namespace Engine;

/// <summary>Advances a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public void Start(Routine routine)
    {
        routine.Begin();
        if (!routine.IsDone)
        {
            _routines.Add(routine);
        }
    }

    public void Advance()
    {
        // The count is taken beforehand, so a routine started during the pass is not resumed in
        // it.
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].ResumeIfDue();
        }
    }

    public void AdvanceAtEndOfFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].ResumeIfAtEndOfFrame();
        }

        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
