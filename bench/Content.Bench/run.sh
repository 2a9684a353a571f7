#!/usr/bin/env bash
# Content delivery figures: warm-cache LoadData against reading the same files, and a cold download
# of the sprite archive from nginx against curl (apt-get install -y nginx-light curl).
#   bench/Content.Bench/run.sh [RUNS]
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)"
work="$(mktemp -d)"
nginx_pid=""
cleanup() { [ -n "$nginx_pid" ] && kill "$nginx_pid" 2>/dev/null; rm -rf "$work"; }
trap cleanup EXIT
dotnet build "$root/bench/Content.Bench" -c Release -v quiet -nologo >/dev/null
bench() { dotnet "$root/bench/Content.Bench/bin/Release/net10.0/content-bench.dll" "$@"; }
bench make 0 "$work/data"
bench warm "${1:-10}" "$work/data"
nginx="$(command -v nginx || echo /usr/sbin/nginx)"
port=$(python3 -c 'import socket; s=socket.socket(); s.bind(("127.0.0.1",0)); print(s.getsockname()[1])')
mkdir -p "$work/nginx"
cat > "$work/nginx/nginx.conf" <<CONF
daemon off; master_process off; worker_processes 1; pid $work/nginx/nginx.pid; error_log $work/nginx/error.log warn;
events { worker_connections 64; }
http { access_log off; client_body_temp_path $work/nginx/b; proxy_temp_path $work/nginx/p; fastcgi_temp_path $work/nginx/f;
  uwsgi_temp_path $work/nginx/u; scgi_temp_path $work/nginx/s; sendfile on;
  types { application/octet-stream bundle; application/json json; }
  server { listen 127.0.0.1:$port; location /AssetBundle/ { alias $work/data/out/; } } }
CONF
"$nginx" -p "$work/nginx" -c "$work/nginx/nginx.conf" &
nginx_pid=$!
sleep 0.5
bench cold "${1:-10}" "$work/data" "http://127.0.0.1:$port/AssetBundle/"
