namespace SumTower.Game;

/// <summary>A listener told, without arguments, that the language has changed.</summary>
public delegate void LanguageChangeHandler();
