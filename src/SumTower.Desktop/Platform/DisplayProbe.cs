namespace SumTower.Desktop.Platform;

/// <summary>An open connection to the display found by <see cref="DisplayCheck.Probe(out string)"/>; disposing closes it.</summary>
public sealed unsafe class DisplayProbe : IDisposable
{
    private nint connection;
    private readonly delegate* unmanaged[Cdecl]<nint, int> close;

    internal DisplayProbe(nint connection, delegate* unmanaged[Cdecl]<nint, int> close)
    {
        this.connection = connection;
        this.close = close;
    }

    public void Dispose()
    {
        if (connection != 0 && close is not null)
        {
            close(connection);
        }

        connection = 0;
    }
}
