namespace ProjectRuntime.Data;

/// <summary>Something that can be filled from exported spreadsheet text.</summary>
public interface IDataImport
{
    void ImportData(string text) => throw new NotImplementedException();
}
