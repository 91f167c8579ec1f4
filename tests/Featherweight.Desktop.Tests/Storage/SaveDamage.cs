/*
 * Names the kinds of damage SaveDamager can do to a save.
 */
namespace Featherweight.Desktop.Tests.Storage;

public enum SaveDamage
{
    Garbage,
    Truncated,
    ZeroBytes,
    FailsCheck,
    NotOurDatabase,
}
