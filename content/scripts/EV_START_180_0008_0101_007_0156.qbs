# The deep survey's tier 7 in field_008_101, begun at wave 156: to wave 160, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "The Root's heart. Everything it grew is here."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 156: 4 enemy006c, 2 enemy009a, 2 enemy010a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006c" "enemy009a" "enemy010a" 4 2 2 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 157: 4 enemy009a, 2 enemy010a, 1 enemy005b, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy009a" "enemy010a" "enemy005b" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 158: 4 enemy010a, 2 enemy005b, 1 enemy006d, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy010a" "enemy005b" "enemy006d" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 159: 4 enemy005b, 2 enemy006d, 1 enemy004a, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005b" "enemy006d" "enemy004a" 4 2 1 4
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 160: 4 enemy006d, 2 enemy004a, 2 enemy002e, at most 4 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006d" "enemy004a" "enemy002e" 4 2 2 4
chara_num_wait 0
# The tier's last wave ends with its boss, alone.
indicator EMERGENCY 0 0
wait 1s
enemy_random "boss004a" "enemy006d" "enemy004a" 1 0 0 1
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_002_100"
