namespace DragonTiger.Bench.Laptop;

/// <summary>What the game shows while its CPU is measured.</summary>
internal enum LaptopScreen
{
    Home,
    Table,
    Paused,
}
