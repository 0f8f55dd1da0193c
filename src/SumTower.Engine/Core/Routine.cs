/*
 * Keeps a routine's progress for Scheduler: the top enumerator on the stack runs next, once both
 * wait times and the resume frame are reached.
 */
using System.Collections;

namespace SumTower.Engine;

/// <summary>Handle of a running routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    /// <summary>
    /// Negative infinity passes every time check, so it stands for no wait.
    /// </summary>
    internal double waitUntilGame = double.NegativeInfinity;
    internal double waitUntilReal = double.NegativeInfinity;
    internal long resumeFrame;
    internal bool finished;

    public bool isRunning => !finished;
}
