namespace Vesk.App.View.Loading;

/// <summary>A map point as the location screen shows it: its name term, enemy name and picture.</summary>
public sealed record LoadingPointInfo(string NameTerm, bool IsEnemyHouse, string EnemyName, string Picture);
