# Sourced by the release checks: needs NAME TOOL:PACKAGE...: stops the check named NAME, saying so,
# when a tool it runs is not on PATH, and names the Debian package that brings it.
needs() {
    local name=$1 tool missing=() packages=()
    shift
    for tool in "$@"; do
        command -v "${tool%%:*}" >/dev/null || { missing+=("${tool%%:*}"); packages+=("${tool#*:}"); }
    done
    if ((${#missing[@]})); then
        echo "$name: needs ${missing[*]}, not found on PATH (Debian: apt-get install ${packages[*]})" >&2
        exit 1
    fi
}
