namespace ProjectRuntime.Managers;

internal static class RecordMapExtensions
{
    extension<TKey, TRecord>(OrderedDictionary<TKey, TRecord> map)
        where TKey : notnull
        where TRecord : struct
    {
        /// <summary>A copy of the record under the key, or null.</summary>
        public TRecord? Find(TKey? key) => key is not null && map.TryGetValue(key, out var record) ? record : null;

        /// <summary>Removes the records whose key matches, and answers whether there were any.</summary>
        public bool RemoveWhere(Func<TKey, bool> match)
        {
            var keys = map.Keys.Where(match).ToList();
            keys.ForEach(key => map.Remove(key));
            return keys.Count > 0;
        }
    }
}
