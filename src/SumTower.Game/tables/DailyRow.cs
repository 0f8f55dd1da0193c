namespace SumTower.Game;

/// <summary>One day of the daily reward calendar as the designer writes it in daily.json (day 1 to 8).</summary>
public sealed record DailyRow(int Day, int Type, int Value);
