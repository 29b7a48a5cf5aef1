namespace ZunRuntime.ConfigDb;

/// <summary>
/// Whether a <see cref="FileConfigDb"/> holds back its writes, and whether it has changes that are still to be written.
/// Several changes that belong together, such as a price and the goods it pays for, reach the file in one write.
/// </summary>
internal sealed class StoreUnitOfWork
{
    private int _openUnits;
    private bool _hasUnsavedChanges;

    public void Begin() => _openUnits++;

    /// <summary>Ends a unit; true if it was the last to end and something in them, or a failed write, is unsaved.</summary>
    public bool End()
    {
        if (_openUnits == 0)
            throw new InvalidOperationException("No unit of work is open.");
        return --_openUnits == 0 && _hasUnsavedChanges;
    }

    /// <summary>Notes a change; true if a unit is open and holds its write back.</summary>
    public bool HoldsBack()
    {
        if (_openUnits == 0)
            return false;
        _hasUnsavedChanges = true;
        return true;
    }

    public void MarkSaved() => _hasUnsavedChanges = false;

    /// <summary>Keeps a failed write pending, for the end of the next unit to write again.</summary>
    public void MarkUnsaved() => _hasUnsavedChanges = true;
}
