namespace ZunRuntime.ConfigDb;

// Several changes that belong together, such as a price and the goods it pays for, reach the file in one write.
public partial class FileConfigDb
{
    private int _openUnits;
    private bool _hasUnsavedChanges;

    /// <summary>
    /// Holds back the file's writes until <see cref="EndUnitOfWork"/>: the values change at once, the file only when
    /// the outermost unit ends. Units nest.
    /// </summary>
    public void BeginUnitOfWork() => _openUnits++;

    /// <summary>Ends a unit; the last one to end saves what changed in all of them. A failed save stays pending.</summary>
    public void EndUnitOfWork()
    {
        if (_openUnits == 0)
            throw new InvalidOperationException("No unit of work is open.");
        if (--_openUnits > 0)
            return;

        SaveIfChanged();
    }

    private void SaveUnlessInUnit()
    {
        if (_openUnits > 0)
            _hasUnsavedChanges = true;
        else
            Save();
    }

    /// <summary>Saves what changed in the units, or what a failed save of theirs left in memory.</summary>
    private void SaveIfChanged()
    {
        if (_hasUnsavedChanges)
            Save();
    }
}
