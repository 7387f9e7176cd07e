# Sourced by build.sh: archives whose bytes depend only on what they hold and on SOURCE_DATE_EPOCH,
# so the same commit gives the same checksums on any machine.

# settle FOLDER EXECUTABLE...: every entry dated SOURCE_DATE_EPOCH, folders 0755, files 0644, and
# 0755 only for the executables named (paths relative to FOLDER).
settle() {
    local folder=$1 file
    shift
    find "$folder" -type d -exec chmod 0755 {} +
    find "$folder" -type f -exec chmod 0644 {} +
    for file in "$@"; do
        chmod 0755 "$folder/$file"
    done
    find "$folder" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
}

# tar_gz PARENT NAME OUT: PARENT/NAME as a gzipped tar, entries sorted, owned by root, no gzip
# name or time.
tar_gz() {
    tar -C "$1" --sort=name --format=gnu --mtime="@$SOURCE_DATE_EPOCH" --owner=0 --group=0 --numeric-owner \
        -cf - "$2" | gzip -9 -n >"$3"
}

# zip_sorted PARENT NAME OUT: PARENT/NAME as a zip, entries sorted, no owner or extra times (a zip
# keeps local times, so the clock is read as UTC).
zip_sorted() {
    rm -f "$3"
    (cd "$1" && find "$2" | LC_ALL=C sort | TZ=UTC zip -q -X -y -@ "$3")
}
