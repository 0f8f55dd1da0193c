/*
 * Selects which save folder rule DataFolder.Resolve applies; Linux takes its default branch.
 */
namespace SumTower.Engine;

internal enum DataFolderPlatform
{
    Linux,
    Windows,
    MacOS,
}
