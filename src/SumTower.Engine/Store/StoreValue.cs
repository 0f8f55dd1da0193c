namespace SumTower.Engine;

/// <summary>
/// One stored value with its type. A plain struct so that the store's dictionary holds values inline:
/// reading or overwriting a key never boxes or allocates.
/// </summary>
internal readonly struct StoreValue
{
    private StoreValue(StoreValueKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public StoreValueKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static StoreValue FromInt(int value) => new(StoreValueKind.Int, value, 0f, null);

    public static StoreValue FromFloat(float value) => new(StoreValueKind.Float, 0, value, null);

    public static StoreValue FromString(string value) => new(StoreValueKind.String, 0, 0f, value);

    /// <summary>
    /// Same type and same stored content. Floats compare by bits, so setting NaN again is not a change while
    /// 0 and -0 (which a file keeps apart) are.
    /// </summary>
    public bool SameAs(in StoreValue other)
    {
        if (Kind != other.Kind)
        {
            return false;
        }

        return Kind switch
        {
            StoreValueKind.Int => Int == other.Int,
            StoreValueKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };
    }
}
