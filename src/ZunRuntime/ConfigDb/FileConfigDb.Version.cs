using System.Buffers;
using System.Security.Cryptography;
using System.Text.Json;
using TzDebugger;
using Velmora.Engine.Platform;
using ZunRuntime.Util;

namespace ZunRuntime.ConfigDb;

// A save happens on every kill. The frame only copies the values, which are immutable but for the collections and
// records set in this run, and those it writes out at once; the writer's thread encrypts and writes the rest. Both
// work in buffers that are kept, so that a save leaves no garbage.
public partial class FileConfigDb
{
    /// <summary>Versions whose write has ended, for the next save to fill again. Touched on the main thread only.</summary>
    private readonly Stack<StoreVersion> _spareVersions = new();

    /// <summary>Used on the writer's thread only, which encodes one version at a time.</summary>
    private readonly StoreEncoder _encoder = new();

    private StoreKey? _key;
    private long _versionsTaken;

    private StoreKey? Key =>
        _encrypted ? _key ??= new(_keyPath, _salt ??= RandomNumberGenerator.GetBytes(SaltLength)) : null;

    /// <param name="number">The count of saves handed over, this one among them.</param>
    private StoreVersion TakeVersion(long number)
    {
        var version = _spareVersions.TryPop(out var spare) ? spare : new StoreVersion(this);
        try
        {
            version.Fill(_dictionary, Key, number);
            return version;
        }
        catch
        {
            _spareVersions.Push(version);
            throw;
        }
    }

    private void OnVersionEnded(StoreVersion version, FileVersionOutcome outcome, Exception? failure)
    {
        var isNewest = version.Number == _versionsTaken;
        _spareVersions.Push(version);
        switch (outcome)
        {
            case FileVersionOutcome.Written:
                Saved?.Invoke();
                break;
            case FileVersionOutcome.Failed:
                _hasUnsavedChanges |= isNewest;
                if (WriteFailed is null)
                    D.LogError($"{_path} cannot be written. {failure!.Message}");
                else
                    WriteFailed(failure!);
                break;
        }
    }

    /// <summary>The password and salt that the file's key is derived from; a new key is a new instance.</summary>
    private sealed record StoreKey(string KeyPath, byte[] Salt);

    /// <summary>The store's values as they stood when it was saved.</summary>
    private sealed class StoreVersion(FileConfigDb store) : FileVersion
    {
        private readonly List<Entry> _entries = [];

        /// <summary>The JSON of the values that could still change after the save.</summary>
        private readonly ArrayBufferWriter<byte> _written = new();
        private Utf8JsonWriter? _writer;

        public override string Path => store._path;

        public StoreKey? Key { get; private set; }

        /// <summary>Counts the store's saves, so that a failure can tell whether a newer save is on its way.</summary>
        public long Number { get; private set; }

        public void Fill(Dictionary<string, object?> values, StoreKey? key, long number)
        {
            (Key, Number) = (key, number);
            _entries.Clear();
            var writer = _writer = StoreJson.Restart(_writer, _written);
            foreach (var (name, value) in values)
            {
                if (StoreJson.IsImmutable(value))
                {
                    _entries.Add(new(name, value, 0, 0));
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

        protected override ReadOnlySpan<byte> Encode() => store._encoder.Encode(this);

        protected override void Complete(FileVersionOutcome outcome, Exception? failure) =>
            store.OnVersionEnded(this, outcome, failure);

        /// <summary>A value as it stood, or where its JSON begins and how long it is; a JSON text is never empty.</summary>
        private readonly record struct Entry(string Key, object? Value, int WrittenStart, int WrittenLength);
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
                file.WriteBase64String(DataKey, CryptoFor(key).Encrypt(_values.WrittenSpan, _ciphertext));
                file.WriteBase64String(SaltKey, key.Salt);
            }
            else
            {
                file.WriteString(DataKey, _values.WrittenSpan);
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
