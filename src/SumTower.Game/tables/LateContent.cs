using System.Collections;

namespace SumTower.Game;

/// <summary>
/// A build-list entry's content that is read when the scene is built, not when the list is made: the list is made
/// before the run's log is complete (to check the start scene early), the content only once it is, so that its
/// warnings reach the log file too.
/// </summary>
internal sealed class LateContent(Func<object> read) : IReadOnlyList<object>
{
    public int Count => 1;

    public object this[int index] => index == 0 ? read() : throw new ArgumentOutOfRangeException(nameof(index));

    public IEnumerator<object> GetEnumerator()
    {
        yield return read();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
