#!/usr/bin/env bash
# Prints the Debian package's changelog from CHANGELOG.md: an entry for every version there up to
# the one built, its items under Added / Changed / Fixed as they stand. A version built that
# CHANGELOG.md does not name yet (a pre-release) gets an entry of its own on top, dated
# SOURCE_DATE_EPOCH.
#
#   release/debian/changelog.sh CHANGELOG.md DEBIAN-VERSION MAINTAINER
set -euo pipefail
changelog=$1 built=$2 maintainer=$3

# The entries up to the version built, newest first, each as VERSION<TAB>DATE<TAB>BODY.
entry_version= entry_date= body=
entries=()
close_entry() {
    [[ -n $entry_version ]] || return 0
    if dpkg --compare-versions "$entry_version" le "$built"; then
        entries+=("$entry_version"$'\t'"$entry_date"$'\t'"$body")
    fi
}
# wrap TEXT FIRST REST: TEXT in lines of at most 78 columns, the first led by FIRST, the rest by REST.
wrap() {
    fold -s -w $((78 - ${#3})) <<<"$1" | sed 's/ *$//' | sed "1s/^/$2/; 1!s/^/$3/"
}
item=
flush_item() {
    [[ -n $item ]] || return 0
    body+=$(wrap "$item" '    - ' '      ')$'\n'
    item=
}
while IFS= read -r line; do
    case $line in
        '## '*)
            flush_item
            close_entry
            line=${line#\#\# }
            entry_version=${line%% - *} entry_date=${line##* - } body=
            # What is not released yet is no version of the package.
            [[ $entry_version != Unreleased ]] || entry_version=
            ;;
        '### '*)
            flush_item
            body+="  * ${line#\#\#\# }:"$'\n'
            ;;
        '- '*)
            flush_item
            item=${line#- }
            ;;
        '  '*)
            [[ -z $item ]] || item+=" ${line#"${line%%[! ]*}"}"
            ;;
        *) flush_item ;;
    esac
done <"$changelog"
flush_item
close_entry

# entry VERSION DATE-RFC2822 BODY
entry() {
    printf 'mosslark (%s) unstable; urgency=medium\n\n%s\n -- %s  %s\n' "$1" "$3" "$maintainer" "$2"
}
newest=${entries[0]%%$'\t'*}
if [[ -z ${entries[*]} || $newest != "$built" ]]; then
    entry "$built" "$(date -u -R -d "@$SOURCE_DATE_EPOCH")" "  * A build of Mosslark $built."$'\n'
    [[ -z ${entries[*]} ]] || echo
fi
for i in "${!entries[@]}"; do
    version=${entries[i]%%$'\t'*} rest=${entries[i]#*$'\t'}
    ((i == 0)) || echo
    entry "$version" "$(date -u -R -d "${rest%%$'\t'*} 12:00")" "${rest#*$'\t'}"
done
