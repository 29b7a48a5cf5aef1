using System.Buffers;
using System.Text;
using System.Text.Json;
using Velmora.Engine.Platform;
using ZunRuntime.Util;

namespace ZunRuntime.ConfigDb;

/// <summary>
/// The versions of a <see cref="FileConfigDb"/> that are handed to the <see cref="DiskWriter"/>. A save happens on
/// every frame with a kill. The frame only copies the values, which are immutable but for the collections and records
/// set in this run: it copies the lists of texts and numbers, and writes out the other collections and the records
/// that are not <see cref="IUnchangingValue"/> at once. The writer's thread writes out the rest, encrypts them and
/// writes the file. Both work in buffers that are kept, so that a save leaves no garbage.
/// </summary>
/// <param name="ended">
/// Told on the main thread how each version's write ended, and whether it was the newest handed over.
/// </param>
internal sealed class StoreVersions(StoreFile file, Action<FileVersionOutcome, Exception?, bool> ended)
{
    /// <summary>Versions whose write has ended, for the next save to fill again. Touched on the main thread only.</summary>
    private readonly Stack<StoreVersion> _spareVersions = new();

    /// <summary>Used on the writer's thread only, which encodes one version at a time.</summary>
    private readonly StoreEncoder _encoder = new();

    private long _versionsTaken;

    /// <summary>Hands the values, as they stand, to the writer. Values it cannot write throw here.</summary>
    public void Write(Dictionary<string, object?> values) => DiskWriter.Write(Take(values, ++_versionsTaken));

    /// <summary>The text that a write of the values would put in the file.</summary>
    public string Serialize(Dictionary<string, object?> values)
    {
        var version = Take(values, _versionsTaken);
        var text = Encoding.UTF8.GetString(new StoreEncoder().Encode(version));
        _spareVersions.Push(version);
        return text;
    }

    /// <param name="number">The count of saves handed over, this one among them.</param>
    private StoreVersion Take(Dictionary<string, object?> values, long number)
    {
        var version = _spareVersions.TryPop(out var spare) ? spare : new StoreVersion(this, file);
        try
        {
            version.Fill(values, file.Key, number);
            return version;
        }
        catch
        {
            _spareVersions.Push(version);
            throw;
        }
    }

    private void OnEnded(StoreVersion version, FileVersionOutcome outcome, Exception? failure)
    {
        var isNewest = version.Number == _versionsTaken;
        _spareVersions.Push(version);
        ended(outcome, failure, isNewest);
    }

    /// <summary>The store's values as they stood when it was saved.</summary>
    private sealed class StoreVersion(StoreVersions versions, StoreFile file) : FileVersion
    {
        private readonly List<Entry> _entries = [];
        private readonly ListCopies<string> _textLists = new();
        private readonly ListCopies<int> _numberLists = new();

        /// <summary>The JSON of the values that could still change after the save.</summary>
        private readonly ArrayBufferWriter<byte> _written = new();
        private Utf8JsonWriter? _writer;

        public override string Path => file.Path;

        public StoreKey? Key { get; private set; }

        /// <summary>Counts the store's saves, so that a failure can tell whether a newer save is on its way.</summary>
        public long Number { get; private set; }

        public void Fill(Dictionary<string, object?> values, StoreKey? key, long number)
        {
            (Key, Number) = (key, number);
            _entries.Clear();
            _textLists.Reuse();
            _numberLists.Reuse();
            var writer = _writer = StoreJson.Restart(_writer, _written);
            foreach (var (name, value) in values)
            {
                if (StoreJson.IsImmutable(value))
                {
                    _entries.Add(new(name, value, 0, 0));
                    continue;
                }
                if (CopyOfList(value) is { } copy)
                {
                    _entries.Add(new(name, copy, 0, 0));
                    continue;
                }

                // Each value is a JSON text of its own, after the last in the same buffer.
                var start = _written.WrittenCount;
                writer.Reset();
                StoreJson.WriteValue(writer, value);
                writer.Flush();
                _entries.Add(new(name, null, start, _written.WrittenCount - start));
            }
        }

        /// <summary>A copy of a list that the writer's thread can write out however the list changes meanwhile.</summary>
        private object? CopyOfList(object? value) =>
            value switch
            {
                List<string> texts => _textLists.Copy(texts),
                List<int> numbers => _numberLists.Copy(numbers),
                _ => null,
            };

        public void WriteValues(Utf8JsonWriter writer)
        {
            writer.WriteStartObject();
            foreach (var entry in _entries)
            {
                writer.WritePropertyName(entry.Key);
                if (entry.WrittenLength > 0)
                    writer.WriteRawValue(
                        _written.WrittenSpan.Slice(entry.WrittenStart, entry.WrittenLength),
                        skipInputValidation: true
                    );
                else
                    StoreJson.WriteValue(writer, entry.Value);
            }
            writer.WriteEndObject();
        }

        protected override ReadOnlySpan<byte> Encode() => versions._encoder.Encode(this);

        protected override void Complete(FileVersionOutcome outcome, Exception? failure) =>
            versions.OnEnded(this, outcome, failure);

        /// <summary>A value as it stood, or where its JSON begins and how long it is; a JSON text is never empty.</summary>
        private readonly record struct Entry(string Key, object? Value, int WrittenStart, int WrittenLength);
    }

    /// <summary>
    /// Copies of a version's lists, which nothing but the writer's thread reads until the version is filled again. They
    /// are written out as the lists themselves would be.
    /// </summary>
    private sealed class ListCopies<T>
    {
        private readonly List<List<T>> _copies = [];
        private int _used;

        /// <summary>Lets the next copies take the place of those of the version's last fill.</summary>
        public void Reuse() => _used = 0;

        public List<T> Copy(List<T> list)
        {
            if (_used == _copies.Count)
                _copies.Add([]);
            var copy = _copies[_used++];
            copy.Clear();
            copy.AddRange(list);
            return copy;
        }
    }

    /// <summary>Turns versions into the file's bytes, in buffers that it keeps.</summary>
    private sealed class StoreEncoder
    {
        private readonly ArrayBufferWriter<byte> _values = new();
        private readonly ArrayBufferWriter<byte> _ciphertext = new();
        private readonly ArrayBufferWriter<byte> _file = new();
        private Utf8JsonWriter? _valuesWriter;
        private Utf8JsonWriter? _fileWriter;
        private StoreKey? _cryptoKey;
        private Crypto? _crypto;

        public ReadOnlySpan<byte> Encode(StoreVersion version)
        {
            _valuesWriter = StoreJson.Restart(_valuesWriter, _values);
            version.WriteValues(_valuesWriter);
            _valuesWriter.Flush();

            var file = _fileWriter = StoreJson.Restart(_fileWriter, _file);
            file.WriteStartObject();
            if (version.Key is { } key)
            {
                file.WriteBase64String(StoreFile.DataKey, CryptoFor(key).Encrypt(_values.WrittenSpan, _ciphertext));
                file.WriteBase64String(StoreFile.SaltKey, key.Salt);
            }
            else
            {
                file.WriteString(StoreFile.DataKey, _values.WrittenSpan);
            }
            file.WriteEndObject();
            file.Flush();
            return _file.WrittenSpan;
        }

        private Crypto CryptoFor(StoreKey key)
        {
            if (_cryptoKey != key)
            {
                _crypto?.Dispose();
                (_cryptoKey, _crypto) = (key, Crypto.Gen(key.KeyPath, key.Salt));
            }
            return _crypto!;
        }
    }
}
